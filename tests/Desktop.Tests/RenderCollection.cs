namespace Desktop.Tests;

/// <summary>The window library allows one window per process: every class that draws shares the one fixture.</summary>
[CollectionDefinition(Name)]
public sealed class RenderCollection : ICollectionFixture<RenderFixture>
{
    public const string Name = "render";
}
