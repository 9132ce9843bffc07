namespace Lumora.Game.Data.Screens;

/// <summary>Pictures, colours and icon templates that many screens share.</summary>
public sealed class ObjectPooler : Asset, IValidated
{
    [KeyedBy(typeof(TypeGift))]
    public required List<Picture> listSpriteGift;

    /// <summary>One colour for every five upgrade levels.</summary>
    public List<string> hexColorUpgrade = [];

    public List<Picture> listAvatar = [];

    /// <summary>The icons that fly from a reward to its counter.</summary>
    [KeyedBy(typeof(TypeMoveItem))]
    public required List<Template> listObjMove;

    public void Validate(ContentCheck check)
    {
        check.AtLeast(1, hexColorUpgrade);
        check.AtLeast(1, listAvatar);
        check.Require(
            hexColorUpgrade.All(hex => hex.Length == 6 && hex.All(char.IsAsciiHexDigit)),
            "expected colours such as 4cc3ff",
            nameof(hexColorUpgrade)
        );
    }
}
