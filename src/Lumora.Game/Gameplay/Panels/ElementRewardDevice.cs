namespace Lumora.Game.Gameplay.Panels;

/// <summary>The device box of a win: a device or a device fragment is revealed with the look of its grade.</summary>
public sealed class ElementRewardDevice : ElementReward
{
    public Node? objInfoDevice;
    public Node? objCount;
    public Image? imgBoxLvl;
    public Node? objFrag;

    protected override IEnumerator<Wait> SetInfoOpenChest()
    {
        var reveal = base.SetInfoOpenChest();
        while (reveal.MoveNext())
            yield return reveal.Current;
        var kind = gift.typeGift;
        if (kind < TypeGift.Device_Gun_0 || kind == TypeGift.HackT2)
            yield break;
        bool isFragment = kind > TypeGift.Device_Wing_3;
        objInfoDevice?.SetActive(true);
        objCount?.SetActive(false);
        var grades = Manager.dataSetDevice.listSprBoxLvlRara;
        int grade = isFragment ? 1 : 0;
        if (imgBoxLvl is not null && grade < grades.Count)
            imgBoxLvl.image = grades[grade];
        objFrag?.SetActive(isFragment);
    }
}
