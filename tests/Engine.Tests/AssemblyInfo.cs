// The engine keeps input, log switches, resource overrides and localization in process-wide statics, so cases run one
// at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
