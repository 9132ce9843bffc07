using System.Globalization;
using Lumora.Game.Gameplay.BossMode;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Lobby.Modes;

/// <summary>
/// One boss on the boss-mode map: its picture, how many difficulties are done today, and a lock or a tick. A locked
/// boss answers with what opens it.
/// </summary>
public sealed class ElementLevelBoss : Component
{
    public required Button btnSelectLevel;
    public required Button btnNotiUnlock;
    public required Node objLockLevel;
    public required Image imgAvatar;
    public required Text txtNumberPlayLevelBoss;
    public required Node objLock;
    public required Node objTick;

    /// <summary>The picture's idle motion, which runs while the boss can be chosen.</summary>
    public required Bob animationAvatar;
    public TypeBoss typeLevelBoss;

    /// <summary>The saved state: -1 locked, 0 to 2 the difficulty open, 3 done today.</summary>
    public int countPlayLevel { get; private set; }

    public bool isUnlock { get; private set; }

    public bool isCompleted { get; private set; }

    /// <summary>Whether the player can choose it now.</summary>
    public bool isOffered { get; private set; }

    /// <summary>The tint of a boss that cannot be chosen.</summary>
    private static readonly Color OffColor = new(0.42f, 0.47f, 0.58f);

    private Canvas? canvas;

    public void Init() => canvas = Node.Get<Canvas>();

    public void Setup(int index, MapLoaderModeBoss map)
    {
        ActiveCanvas(true);
        int id = (int)typeLevelBoss;
        int state = SaveData.GetLevelBoss(id);
        countPlayLevel = state;
        isUnlock = state >= 0;
        isCompleted = state >= ModeBossController.Done;
        isOffered = isUnlock && !isCompleted && ModeBossController.HasLevel(id);

        objLockLevel.SetActive(!isOffered);
        objLock.SetActive(!isOffered && !isCompleted);
        objTick.SetActive(isCompleted);
        btnSelectLevel.Interactable = isOffered;
        btnNotiUnlock.Interactable = !isOffered && !isCompleted;
        btnNotiUnlock.Node.SetActive(!isOffered && !isCompleted);
        imgAvatar.image = (isOffered ? map.listSprModeBossEnable : map.listSprModeBossDisable)[index];
        imgAvatar.color = isOffered ? Color.White : OffColor;
        animationAvatar.Enabled = isOffered;
        int done = isCompleted ? ModeBossController.Done : Math.Max(state, 0);
        txtNumberPlayLevelBoss.Value = string.Create(CultureInfo.InvariantCulture, $"{done}/{ModeBossController.Done}");
    }

    public void OnClickBtnSelectLevelBoss()
    {
        User.currentLevelSelect = (int)typeLevelBoss;
        UIMainMenuController.Instance.ShowPreStartModeBoss(true);
    }

    public void ActiveCanvas(bool isActive) => canvas?.Enabled = isActive;

    /// <summary>
    /// A boss not reached names the level that opens it; a reached one whose fight the game does not have says so.
    /// </summary>
    public void OnClickBtnNotiUnlock()
    {
        var dialog = DialogAttentionController.Instance;
        if (!isUnlock)
        {
            var text = Manager.txtCollection.dictContentPopup[TypeContentPopup.ConditionUnlockLevelBoss];
            dialog.ShowDialog(
                TypeTitlePopup.Attention,
                TypeContentPopup.ConditionUnlockLevelBoss,
                string.Format(CultureInfo.InvariantCulture, text.Text, (int)typeLevelBoss)
            );
            return;
        }
        dialog.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.CommingSoon, TypeButtonPopup.Blue, 99);
    }
}
