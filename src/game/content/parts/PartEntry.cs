namespace Game;

/// <summary>A catalogue row: box height (build units), which builder, its variant and, for adapters, the top width.</summary>
internal sealed record PartEntry(float Height, Func<PartShape, IReadOnlyList<ArtPiece>> Build, int Variant = 1, float? TopWidth = null);
