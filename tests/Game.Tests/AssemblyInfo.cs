// The engine and the game keep the current world and the input state in statics, so cases run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Game.Tests.SaveFolderPerTest]
