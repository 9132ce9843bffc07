namespace Lumora.Game.Lobby.Tabs;

/// <summary>
/// One tab: twice as wide while its page is in view and lit with <see cref="chosenPlate"/>, with the clips "TapOut"
/// (chosen) and "TapIn".
/// </summary>
public class TabViewButtonElement : Component
{
    /// <summary>Pixels: the width of a tab whose page is not in view.</summary>
    public const float defaultWidthValue = 120;

    public Animator? animator;

    /// <summary>The plate of the tab whose page is in view, and of the others.</summary>
    public Picture? chosenPlate;
    public Picture? restingPlate;

    /// <summary>The page has news; other features raise it.</summary>
    public Node? ojbNoti;

    public int index { get; private set; }

    public float choosedWidthValue { get; private set; }

    private TabViewController? tabVewController;
    private bool isStart;

    public void InitConstant(int index, TabViewController controller)
    {
        this.index = index;
        tabVewController = controller;
        isStart = true;
        choosedWidthValue = 2 * defaultWidthValue;
        SetWidth(index == controller.defaultCusor);
    }

    public void OnClickButton() => tabVewController?.OnChooseElementFromSelection(index);

    public virtual void OnBeChoose() => Highlight(true);

    public void OnBeUnChoose() => Highlight(false);

    public void ActiveNoti(bool isActive) => ojbNoti?.SetActive(isActive);

    private void Highlight(bool isChosen)
    {
        if (!isStart)
        {
            isStart = true;
            return;
        }
        SetWidth(isChosen);
        string clip = isChosen ? "TapOut" : "TapIn";
        if (animator?.Has(clip) != true)
            return;
        animator.Enabled = true;
        animator.Play(clip);
    }

    private void SetWidth(bool isChosen)
    {
        Node.Require<Box>().Width = isChosen ? choosedWidthValue : defaultWidthValue;
        // The plate follows the page, so that the bar never lights one tab while another's page shows.
        if ((isChosen ? chosenPlate : restingPlate) is { } plate)
            Node.Require<Image>().image = plate;
    }
}
