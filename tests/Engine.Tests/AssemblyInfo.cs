// Test classes run in parallel, in an order drawn from a seed; each test keeps its state in its own world.
[assembly: TestCollectionOrderer("HeroDefence.Testing.RandomOrder", "Engine.Tests")]
[assembly: TestCaseOrderer("HeroDefence.Testing.RandomOrder", "Engine.Tests")]
