// Test classes run in parallel, in an order drawn from a seed; each test keeps its state in its own world and its
// services on ports of their own.
[assembly: TestCollectionOrderer("HeroDefence.Testing.RandomOrder", "Game.Tests")]
[assembly: TestCaseOrderer("HeroDefence.Testing.RandomOrder", "Game.Tests")]
