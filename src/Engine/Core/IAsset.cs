namespace Engine;

/// <summary>Shared, immutable asset (sprite, text asset): copies of an object point at the same one.</summary>
public interface IAsset;
