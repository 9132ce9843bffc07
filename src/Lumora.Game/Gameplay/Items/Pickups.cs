namespace Lumora.Game.Gameplay.Items;

/// <summary>One coin of the level.</summary>
public sealed class CoinItem : BaseItem
{
    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        Game.data.coin++;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_GetCoin);
    }
}

/// <summary>Heals a share of the hull.</summary>
public sealed class HealthItem : BaseItem
{
    private const float HealShare = 0.3f;

    /// <summary>Worked out on the first pick-up, from the aircraft of that moment, and kept.</summary>
    public float bonusHp { get; private set; }

    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        if (bonusHp == 0)
            bonusHp = HealShare * ship.maxHp;
        Items.ActiveHealthItem(ship, bonusHp);
    }
}

/// <summary>Full fire power for a while.</summary>
public sealed class PowItem : BaseItem
{
    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        Items.ActivePowItem(ship);
    }
}

/// <summary>One more level of the aircraft for a while.</summary>
public sealed class LevelPlusItem : BaseItem
{
    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        Items.ActiveLevelPlusItem(ship);
    }
}

/// <summary>A timed shield.</summary>
public sealed class ShieldItem : BaseItem
{
    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        Items.ActiveShieldItem(ship);
    }
}

/// <summary>Pulls pick-ups from far away for a while.</summary>
public sealed class MagnetItem : BaseItem
{
    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        Items.ActiveMagnetItem(ship);
    }
}

/// <summary>A pumpkin of the Halloween event.</summary>
public sealed class PumpkinItem : BaseItem
{
    public override void ActiveItem(ShipController ship)
    {
        base.ActiveItem(ship);
        Game.uiController.topUIPanel.UpdateUiPumpkin(1, false);
    }
}
