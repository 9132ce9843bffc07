namespace Lumora.Game.Core;

// The icons that fly from a reward to its counter.
public sealed partial class GameManager
{
    private readonly ObjectPooling<Node>[] poolItemsMove =
    [
        .. Enum.GetValues<TypeMoveItem>().Select(_ => new ObjectPooling<Node>()),
    ];

    public Node SqawnItemMove(TypeMoveItem type)
    {
        var pool = poolItemsMove[(int)type];
        Node? icon;
        // The pools outlive the scenes, but the icons in them don't.
        do icon = pool.New();
        while (icon is not null && !icon.IsAlive);

        icon ??= InstanceObj(objectPooler.listObjMove[(int)type]);
        icon.SetActive(true);
        return icon;
    }

    public void RemoveItemMove(Node obj, TypeMoveItem type)
    {
        obj.SetActive(false);
        poolItemsMove[(int)type].Store(obj);
    }

    private static Node InstanceObj(Template template) => template.Instantiate();
}
