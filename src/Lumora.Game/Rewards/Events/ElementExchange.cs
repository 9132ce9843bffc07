/*
 * Fills one cell of the exchange list and carries out the exchange when its button is clicked.
 * Init stores the offer, draws it and wires OnExchange, which checks the price, takes it, counts
 * the take in the preferences and leaves the reward to Grant. The count's key is made from the
 * event on screen and the kind of reward, so CanvasEventGame must have its typeEventShowing set
 * before Init or IsUsedUp runs. The cell keeps no copy of the count but reads it from the
 * preferences.
 */
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Rewards.Events;

/// <summary>One offer of the exchange list: what it yields, what it costs, and how many takes are left.</summary>
public sealed class ElementExchange : Component
{
    // Seconds before a used-up offer sinks to the bottom of the list.
    private const float SinkDelay = 0.5f;

    public required Image iconRewardResult;
    public required Text numReward;
    public required Node fragShip;
    public required Text _nameRewardResultText;
    public required Text numCountResult;
    public required Node contentConditionRequire;
    public required Template requireCell;
    public required Button buttonExchange;
    public required Text buttonLabel;
    public required Picture imgExchange;
    public required Picture imgExchanged;
    public required Node iconExchange;

    public ExchangeRewardData? dataExchange { get; private set; }
    public List<RequireExchange> listRequire { get; private set; } = [];

    /// <summary>
    /// The price cells made so far, kept for reuse: Init hides them all and shows as many as the
    /// offer needs, so the list only grows.
    /// </summary>
    private readonly List<Node> costCells = [];

    private static EventGameManager Events => EventGameManager.Instance;

    private static TypeEventGame Shown => CanvasEventGame.Instance?.typeEventShowing ?? TypeEventGame.None;

    /// <summary>
    /// Can be read only once Init has stored the offer. Two offers of one kind in the same event
    /// would share this key, which is why EventGameData.Validate refuses them.
    /// </summary>
    private string CounterKey => EventSchedule.ExchangeKey(Shown, dataExchange!.itemsExchange.typeItemsExchange);

    private int Count => Saves.Preferences.GetInt(CounterKey);

    /// <summary>The offer has been taken as often as it can be.</summary>
    public bool IsUsedUp => dataExchange is { } offer && Count >= offer.maxTurnExchange;

    public void Init(StateEvenGame stateEvent, ExchangeRewardData dataExchange, List<RequireExchange> listRequire)
    {
        // Stored before the drawing below, because Count and ShowLeft read the offer from the
        // property.
        this.dataExchange = dataExchange;
        this.listRequire = listRequire;
        var item = dataExchange.itemsExchange;
        iconRewardResult.image = Events.lstSpriteIcon.lstIconItemResultExChange[(int)item.typeItemsExchange];
        numReward.Value = Helper.Amount(item.numReturn);
        fragShip.SetActive(item.isFragShip);
        if (item.name is { } name)
            _nameRewardResultText.Key = name;
        buttonLabel.Key = new TextKey("lb_Exchange");

        int count = Count;
        ShowTakeable(count < dataExchange.maxTurnExchange);
        ShowLeft(count);
        // Init can run again on the same cell; if the old listener stayed, one click would
        // exchange twice.
        buttonExchange.onClick.Clear();
        Helper.AddListenerWithSound(buttonExchange, OnExchange);

        // With three cells from an earlier filling and two requirements now, the first two are
        // shown again and the third stays hidden.
        foreach (var cell in costCells)
            cell.SetActive(false);
        var icons = Events.lstSpriteIcon.lstIconItemEvent;
        for (int i = 0; i < listRequire.Count; i++)
        {
            if (i >= costCells.Count)
                costCells.Add(requireCell.Instantiate(contentConditionRequire));
            var cell = costCells[i];
            cell.SetActive(true);
            // The cell template must have its picture in the last child and its amount in the
            // first.
            cell.Children[^1].Require<Image>().image = icons[(int)listRequire[i].typeRequire];
            cell.Children[0].Require<Text>().Value = Helper.Amount(listRequire[i].numRequire);
        }
        // A coming event shows its offers, but none can be taken yet.
        if (stateEvent == StateEvenGame.InComming)
            buttonExchange.Interactable = false;
    }

    /// <summary>
    /// Sets the button, its picture, its label and the used-up mark together. Init switches the
    /// button off after this call for a coming event, so such an offer keeps its takeable look but
    /// does not react.
    /// </summary>
    private void ShowTakeable(bool isTakeable)
    {
        buttonExchange.Interactable = isTakeable;
        buttonExchange.Node.Require<Image>().image = isTakeable ? imgExchange : imgExchanged;
        buttonLabel.Node.SetActive(isTakeable);
        iconExchange.SetActive(!isTakeable);
    }

    /// <summary>
    /// Expects the number of takes already made and shows those left: 1 take of 3 gives "[ 2 / 3
    /// ]".
    /// </summary>
    private void ShowLeft(int count) =>
        numCountResult.Value = $"[ {dataExchange!.maxTurnExchange - count} / {dataExchange.maxTurnExchange} ]";

    public void OnExchange()
    {
        if (dataExchange is not { } offer)
            return;
        int count = Count;
        // The limit is tested against the saved count at the moment of the click, not against how
        // the button was last drawn.
        if (count >= offer.maxTurnExchange)
            return;
        // This loop only checks; the next one takes. A shortage in the second currency therefore
        // leaves the first untouched.
        foreach (var require in listRequire)
        {
            int held = require.typeRequire switch
            {
                TypeRewardEventGame.Punking => SaveData.GetPunkin(),
                TypeRewardEventGame.Coin => User.GetCoin(),
                _ => int.MaxValue,
            };
            if (held < require.numRequire)
            {
                DialogBehaviour.Instance.ShowDialog(
                    TypeTitlePopup.Attention,
                    TypeContentPopup.NotEnuoghtMaterrial,
                    TypeButtonPopup.Blue,
                    99
                );
                return;
            }
        }
        foreach (var require in listRequire)
        {
            if (require.typeRequire == TypeRewardEventGame.Punking)
            {
                // Spending is adding a negative amount. The screen's pumpkin counter is then given
                // the new total, read back after the change.
                SaveData.AddPunkin(-require.numRequire);
                CanvasEventGame.Instance?.ShowPumpkins(SaveData.GetPunkin());
            }
            else if (require.typeRequire == TypeRewardEventGame.Coin)
                User.AddCoin(-require.numRequire, "Coin Exchange Event");
        }
        // Saved before the reward is granted. With a limit of 3 and 2 takes made, 3 is stored
        // here, and the test below finds the offer used up.
        Saves.Preferences.SetInt(CounterKey, count + 1);
        Analytics.LogExchangeHalloween(offer.itemsExchange.typeItemsExchange.ToString());
        if (count + 1 >= offer.maxTurnExchange)
        {
            ShowTakeable(false);
            // The screen is looked up again when the delay is over, since it may have gone by
            // then.
            CallAfter(SinkDelay, () => CanvasEventGame.Instance?.MoveToEnd(this));
        }
        ShowLeft(count + 1);
        Grant(offer.itemsExchange);
    }

    /// <summary>
    /// Pays the reward and picks the name under which MoveItemClaim knows its icon. That lookup
    /// goes by string, so a name it does not know would still pay but fly nothing. The kinds
    /// handled here must stay the same as EventGameData.PaidKinds, by which the configuration is
    /// validated; any other kind gives null, with neither payment nor flight.
    /// </summary>
    private void Grant(ItemExchange item)
    {
        int amount = item.numReturn;
        string? flight = item.typeItemsExchange switch
        {
            TypeItemResultExchange.coin => Pay(() => User.AddCoin(amount, "Exchange Event", true), "Coin"),
            TypeItemResultExchange.Gear => Pay(() => User.AddMaterialGear(amount), "MaterialGear"),
            TypeItemResultExchange.GasTank => Pay(() => User.AddGas(amount), "Gas"),
            TypeItemResultExchange.Nut => Pay(() => User.AddNut(amount), "Nut"),
            TypeItemResultExchange.Frag_Ship_LinnetAircraft => Cards(TypeAircraft.LinnetAircraft, "LinnetAircraft"),
            TypeItemResultExchange.Frag_Ship_LarkAircraft => Cards(TypeAircraft.LarkAircraft, "LarkAircraft"),
            TypeItemResultExchange.Frag_Ship_SwallowAircraft => Cards(TypeAircraft.SwallowAircraft, "SwallowAircraft"),
            TypeItemResultExchange.Frag_Ship_EagleAircraft => Cards(TypeAircraft.EagleAircraft, "EagleAircraft"),
            TypeItemResultExchange.Frag_Ship_HawkT2 => Cards(TypeAircraft.HawkT2, "HawkT2"),
            TypeItemResultExchange.Frag_Ship_DarkBatAircraft => Cards(TypeAircraft.DarkBatAircraft, "DarkBatAircraft"),
            TypeItemResultExchange.Frag_Ship_TR15 => Cards(TypeAircraft.Tr15, "TR15Aircraft"),
            _ => null,
        };
        // The zero target and zero count have no effect for these names: MoveItemClaim uses them
        // only for pumpkins and finds the other targets itself.
        if (flight is not null)
            Events.MoveItemClaim(flight, iconRewardResult.Node.Position, Vector2.Zero, 0);

        string Cards(TypeAircraft ship, string name) => Pay(() => User.AddFragment(ship, amount), name);
    }

    /// <summary>
    /// Hands the name back after granting, so that one switch arm can both pay and choose the
    /// flight.
    /// </summary>
    private static string Pay(Action grant, string flight)
    {
        grant();
        return flight;
    }
}
