namespace Lumora.Game.Lobby.Quests;

/// <summary>The long-term quests, each of which pays once and awards an honour.</summary>
public sealed class ProgressQuestController : Component
{
    public required Template cellTemplate;

    /// <summary>The list's content, which holds the cells.</summary>
    public required Node parent;

    public required ScrollView scroll;

    public List<ElementProgressQuestData> listDataProgressQuest => Manager.progressQuestDataConfig.listData;

    public List<ElementQuest> listprogressQuest { get; } = [];

    public int count { get; private set; }

    public void Init()
    {
        count = 0;
        foreach (var row in listDataProgressQuest)
        {
            if (SaveData.IsClamedProgressQuest(row.typeQuest))
                continue;
            var cell = cellTemplate.Instantiate(parent).Require<ElementQuest>();
            listprogressQuest.Add(cell);
            cell.Init(row, count);
            count++;
        }
    }

    public void Show(bool isShow)
    {
        if (isShow)
        {
            scroll.Offset = Vector2.Zero;
            foreach (var cell in listprogressQuest)
                cell.ShowDataMissionProgressQuest();
        }
        Node.SetActive(isShow);
    }

    /// <summary>The front move of the daily list; the honours keep their order.</summary>
    public void Swap(int index)
    {
        if (index <= 0 || index >= listprogressQuest.Count)
            return;
        var cell = listprogressQuest[index];
        listprogressQuest.RemoveAt(index);
        listprogressQuest.Insert(0, cell);
        for (int i = 0; i < listprogressQuest.Count; i++)
            listprogressQuest[i].id = i;
    }
}
