// The host's tests share one native SDL library and its event watch; run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
