// The engine keeps the current world and the input state in statics, so cases run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
