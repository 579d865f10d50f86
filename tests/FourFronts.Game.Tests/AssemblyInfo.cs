// The event bus and the managers' Instance fields are static, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
