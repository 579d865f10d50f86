// Engine.Current is one static slot, so the tests that run an engine run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
