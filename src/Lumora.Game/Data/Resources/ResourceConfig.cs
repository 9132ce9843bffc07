namespace Lumora.Game.Data.Resources;

/// <summary>The picture and the name of each resource, as the shortage panel and the shops show it.</summary>
public sealed class ResourceConfig : Asset, IValidated
{
    public Dictionary<TypeResource, ResourceLook> resources = [];

    public void Validate(ContentCheck check) => check.HasKeys(resources, Enum.GetValues<TypeResource>());
}

/// <summary>How a resource looks: its picture and the text that names it.</summary>
public sealed class ResourceLook
{
    public required Picture icon;
    public required TextKey name;
}
