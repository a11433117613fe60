namespace Game.Tests.Fixtures;

/// <summary>Tests that touch the services' static state run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Services static state";
}
