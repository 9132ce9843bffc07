namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>The boss whose flying swords these are, as the swords see it.</summary>
public interface ISwordOwner
{
    /// <summary>The swords are only on show, and hurt nobody.</summary>
    bool isAttackSword_GCD { get; }

    /// <summary>Set by the last sword of a volley once it is back in its place.</summary>
    bool isAttackSwordGCADone { get; set; }
}
