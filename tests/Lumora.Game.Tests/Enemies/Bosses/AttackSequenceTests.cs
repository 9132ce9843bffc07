/*
 * Steps small subclasses of the boss and part attack sequences through many passes, and samples
 * the hovering boss's random spots. SetUpStateAttack must come first, as it fills the list; then
 * CurrentAttack reads the attack and ChangeStateAttack moves on. The list object must stay the
 * same one through later set-ups.
 */
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The shuffled passes of a boss's attacks, and where a hovering boss may roam.</summary>
public sealed class AttackSequenceTests() : GameTest(withScenes: true)
{
    private sealed class Sequence : BossAttackSequen
    {
        public int[] ids = [];

        public override void SetUpStateAttack()
        {
            // The ids go in after the base call, which readies the list; the set-up with 7 alone
            // shows that older ids do not outlive it.
            base.SetUpStateAttack();
            allAtateAttack.AddRange(ids);
        }
    }

    [Fact]
    public void Every_attack_runs_once_a_pass_and_the_list_is_one_list_for_the_boss_life()
    {
        var boss = new Node("boss").Add<Sequence>(boss => boss.ids = [0, 1, 2, 3, 4]);
        boss.SetUpStateAttack();
        var list = boss.allAtateAttack;
        for (int pass = 0; pass < 20; pass++)
        {
            var seen = new List<int>();
            for (int i = 0; i < 5; i++)
            {
                // Read before the change, so the attack chosen by the set-up, or by the last step
                // of the previous pass, counts in this pass.
                seen.Add(boss.CurrentAttack);
                boss.ChangeStateAttack();
            }
            Assert.Equal([0, 1, 2, 3, 4], seen.Order());
        }

        boss.ids = [7];
        boss.SetUpStateAttack();
        Assert.Same(list, boss.allAtateAttack);
        boss.ChangeStateAttack();
        boss.ChangeStateAttack();
        // A list of one id wraps at each step, so two changes end at index 0. Had the five old ids
        // stayed, the index would not be back there.
        Assert.Equal((0, 7), (boss.currentStateAttack, boss.CurrentAttack));
    }

    private sealed class PartSequence : PartAttackSequence
    {
        public override void SetUpStateAttack()
        {
            base.SetUpStateAttack();
            allAtateAttack.AddRange([1, 2, 3]);
        }
    }

    [Fact]
    public void A_part_plays_its_own_attacks_once_a_pass_in_one_list_for_its_life()
    {
        var part = new Node("part").Add<PartSequence>();
        part.SetUpStateAttack();
        var list = part.allAtateAttack;
        for (int pass = 0; pass < 20; pass++)
        {
            var seen = new List<int>();
            for (int i = 0; i < 3; i++)
            {
                seen.Add(part.CurrentAttack);
                part.ChangeStateAttack();
            }
            Assert.Equal([1, 2, 3], seen.Order());
        }
        part.SetUpStateAttack();
        Assert.Same(list, part.allAtateAttack);
        Assert.Equal(0, part.currentStateAttack);
    }

    [Fact]
    public void Roaming_spots_lie_in_the_middle_half_and_below_four_fifths_of_the_top()
    {
        var boss = new Node("boss").Add<Sequence>();
        // The spots are random, so many are drawn to make one outside the bounds likely to show.
        for (int i = 0; i < 2000; i++)
        {
            var spot = boss.GetPositionRandom();
            Assert.InRange(spot.X, 0.5f * PlayArea.Left, 0.5f * PlayArea.Right);
            Assert.InRange(spot.Y, 0f, 0.8f * PlayArea.Top);
        }
        Assert.False(boss.IsCanShoot());
    }
}
