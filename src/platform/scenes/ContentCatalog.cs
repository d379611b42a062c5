namespace Platform;

/// <summary>Everything a program can load: scenes, templates and text resources.</summary>
public sealed class ContentCatalog
{
    public SceneCatalog Scenes { get; } = new();

    public TemplateCatalog Templates { get; } = new();

    public TextResources Texts { get; } = new();
}
