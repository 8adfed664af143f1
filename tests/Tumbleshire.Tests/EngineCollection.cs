namespace Tumbleshire.Tests;

/// <summary>Tests that touch class-wide state (the current store, the log capture) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public class EngineCollection { }
