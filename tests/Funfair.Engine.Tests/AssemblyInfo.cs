// The engine keeps one current runtime, as the game expects; tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
