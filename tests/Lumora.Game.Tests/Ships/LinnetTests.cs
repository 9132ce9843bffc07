/*
 * Flies the Linnet through a new player's first level and checks steering, banking, shields,
 * death, revive, gun, power-up, skin and skill. The constructor steps the host until the run is in
 * game, so a test begins with a live aircraft. Tests act through the pointer or call the aircraft
 * directly, then step frames and read the state back. ToPixels turns world points into pointer
 * positions, while OwnBullets and NextVolley watch the gun through the shared bullet manager.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Bullets.Player;
using Lumora.Game.Ships.Aircraft;
using Lumora.Game.Ships.Skills;

namespace Lumora.Game.Tests.Ships;

/// <summary>A new player's first level, flown with the Linnet through the pointer.</summary>
public sealed class LinnetTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this wait runs before every one of them.
    /// Find() may give null while the level loads, hence the null-conditional.
    /// </summary>
    public LinnetTests()
        : base(withScenes: true) => Host.StepUntil(() => GameController.Find()?.State == GameState.InGame);

    private static GameController Game => GameController.Instance;
    private static LinnetAircraft Linnet => (LinnetAircraft)Game.shipController!;
    private static Node Body => Linnet.Node;

    /// <summary>
    /// The manager's list can hold bullets of other types and inactive ones, so both are filtered
    /// out. Each read builds a new list, which a caller can keep as a snapshot while later frames
    /// change the manager.
    /// </summary>
    private static List<ShipBullet> OwnBullets =>
        [.. PyxBulletManager.instance.Bullets.OfType<ShipBullet>().Where(bullet => bullet.Node.ActiveInHierarchy)];

    [Fact]
    public void ANewPlayerDragsTheLinnetAlongWithThePointerWithinTheScreen()
    {
        var start = Body.Position;
        // From the middle of the screen, where nothing of the HUD may be in the way.
        var from = Camera.Center;
        // The aircraft moves by the pointer's displacement, not to the pointer itself. Twenty
        // frames spread the 3.6 units into about 0.18 a frame, small enough for it to keep up.
        Host.Drag(ToPixels(from), ToPixels(from + new Vector2(2, 3)), frames: 20);
        AssertNear(start + new Vector2(2, 3), Body.Position);

        // A flick covers at most the top speed in its frame.
        Host.Press(ToPixels(from));
        Host.MovePointer(ToPixels(from + new Vector2(-4, 0)));
        // The pointer jumped 4 units in one frame, but at 60 frames a second the aircraft gets
        // only a sixtieth of speedShip, counted from where the drag left it.
        Assert.Equal(
            Manager.dataPlayer.speedShip / 60,
            Vector2.Distance(start + new Vector2(2, 3), Body.Position),
            0.001f
        );

        // Far past the top right: it stops a unit below the top and on the edge.
        for (int frame = 1; frame <= 40; frame++)
            Host.MovePointer(ToPixels(from + new Vector2(frame * 0.5f, frame * 0.5f)));
        AssertNear(new Vector2(PlayArea.Right, PlayArea.Top - 1), Body.Position);

        Host.Release();
        var resting = Body.Position;
        // With nothing held, a moving pointer must not steer, and the half second would show any
        // leftover chase.
        Host.MovePointer(ToPixels(start));
        Host.StepSeconds(0.5f);
        Assert.Equal(resting, Body.Position);
    }

    [Fact]
    public void UnderTouchControlItChasesTheHeldPointAtARisingSpeed()
    {
        // Switched once the level is running, so the test relies on the control type being read
        // during play.
        User.SaveTypeControl(TypeControl.TOUCH);
        var start = Body.Position;
        var goal = start + new Vector2(2.5f, 3);
        Press(goal);
        // Host.Press advances a frame itself, so this is the length of the first frame's move:
        // more than nothing, yet no more than the starting speed allows.
        float firstStep = Vector2.Distance(start, Body.Position);
        Assert.InRange(firstStep, 0.01f, Manager.dataPlayer.speedMoveStart / 60 + 0.01f);

        Host.StepSeconds(0.5f);
        AssertNear(goal, Body.Position);
        Host.Release();
        Host.MovePointer(ToPixels(start));
        Host.StepSeconds(0.5f);
        AssertNear(goal, Body.Position);
    }

    [Fact]
    public void ItBanksIntoATurnHoldsTheBankAndLevelsOutWhenItStops()
    {
        var model = Linnet.shipData.animationShipController;
        var clips = model.skeletonAnimation;
        var from = Body.Position + new Vector2(0, -2);
        Host.Press(ToPixels(from));
        // Half a unit a frame for 30 frames keeps the turn going until the entering clip has ended
        // and the held one plays.
        for (int frame = 1; frame <= 30; frame++)
            Host.MovePointer(ToPixels(from + new Vector2(frame * 0.5f, 0)));
        Assert.Equal(model.ANI_SKEW_RIGHT1, clips.ClipOn());
        Assert.True(model.Node.LocalScale.X < 0.9f);

        // The pointer stays pressed but still, which ends the turn: the model goes back to its
        // attack clip, and its narrowed width returns to full.
        Host.StepUntil(() => clips.ClipOn() == model.ANI_ATTACK, 2);
        Assert.True(model.isAttacking);
        Host.StepSeconds(0.1f);
        Assert.True(model.Node.LocalScale.X > 0.99f);
        Host.Release();
    }

    [Fact]
    public void ABankIsEnteredHeldAndLeftBeforeTheOtherSideCanBegin()
    {
        // A bank runs through three clips: ANI_SKEW_LEFT enters it, ANI_SKEW_LEFT1 holds it and
        // ANI_SKEW_LEFT2 leaves it. Attack does not cut the entering clip short, and SkewRight
        // does not break the held one.
        var model = Linnet.shipData.animationShipController;
        var clips = model.skeletonAnimation;
        model.SkewLeft();
        model.Attack();
        Assert.Equal(model.ANI_SKEW_LEFT, clips.ClipOn());

        Host.StepUntil(() => clips.ClipOn() == model.ANI_SKEW_LEFT1, 1);
        model.SkewRight();
        Assert.Equal(model.ANI_SKEW_LEFT1, clips.ClipOn());
        // The power-up plays on a second track, read by ClipOn(1), so it runs beside the bank;
        // only Attack sends the first track into the leaving clip.
        model.PowOn();
        model.Attack();
        Assert.Equal(model.ANI_SKEW_LEFT2, clips.ClipOn());

        Host.StepUntil(() => clips.ClipOn() == model.ANI_ATTACK, 1);
        Host.StepUntil(() => clips.ClipOn(1) == model.ANI_POW_IDLE, 1);
        model.PowOff();
        Assert.Equal((model.ANI_POW_OFF, model.ANI_ATTACK), (clips.ClipOn(1), clips.ClipOn()));
    }

    [Fact]
    public void APressThatBeganOnAButtonNeverSteers()
    {
        // What counts is where the press began: the pointer then moves to a point near the
        // aircraft, and the aircraft must still not stir.
        var button = Host.ReachableControls().First(control => control.Node.Get<Button>() is not null);
        var start = Body.Position;
        Host.Press(Host.MiddleOf(button.Node.Path));
        Host.MovePointer(ToPixels(start + new Vector2(-2, 2)));
        Host.StepSeconds(0.5f);
        Assert.Equal(start, Body.Position);
        Host.Release();
    }

    [Fact]
    public void AShieldTakesOneHitOfAnySizeAndTheHullTakesTheNext()
    {
        Linnet.shipData.AddShieldUnTime(2);
        float full = Linnet.currentHp;

        // Ten times the hull costs one shield and no hit points. The hit box then goes off for a
        // moment and is back within 0.2 seconds.
        Linnet.HP(full * 10);
        Assert.Equal((full, 1), (Linnet.currentHp, Linnet.shipData.numShieldUnTime));
        Assert.False(Linnet.shipData.boxCollider.Enabled);
        Host.StepSeconds(0.2f);
        Assert.True(Linnet.shipData.boxCollider.Enabled);

        // Both hits count though no frame passes between them: the first spends the last shield,
        // the second takes a quarter of the hull and leaves three.
        Linnet.HP(1);
        Linnet.HP(full / 4);
        Assert.Equal((full * 3 / 4, 0), (Linnet.currentHp, Linnet.shipData.numShieldUnTime));
        Assert.False(Game.uiController.topUIPanel.gDefence.ActiveSelf);
    }

    [Fact]
    public void NoMoreThanTenShieldsAreHeldAndAHitTakesATimedOneFirst()
    {
        var shields = Linnet.shipData;
        var hud = Game.uiController.topUIPanel;
        shields.AddShieldUnTime(9);
        // Nine are held already, so only one of these three fits under the cap of ten.
        shields.AddShieldTimeCoundDown(3);
        Assert.Equal((9, 1), (shields.numShieldUnTime, shields.numShieldTimeCountDown));
        Assert.All(hud.listNumShield, pip => Assert.Equal(hud.sprShieldOn, pip.image));

        // The shield item takes its shield back when its time is up, even after a hit took it.
        Linnet.HP(1);
        // The timed count is already 0 here; it stays there instead of going to -1, and the nine
        // untimed shields are not touched. The tenth pip, at index 9, goes dark.
        shields.AddShieldTimeCoundDown(-1);
        Assert.Equal((9, 0), (shields.numShieldUnTime, shields.numShieldTimeCountDown));
        Assert.Equal(hud.sprShieldOff, hud.listNumShield[9].image);
    }

    [Fact]
    public void AFatalHitEndsTheLifeAndHandsTheRunToTheFlow()
    {
        float? shown = null;
        EventManager.Instance.AddListener<EventUpdateHp>(hp => shown = hp.ratioHp);
        // The hit leaves 1% of the hull, but the bar is told 0.03: a living aircraft shows at
        // least a sliver, and 0 is kept for death.
        Linnet.HP(Linnet.currentHp * 0.99f);
        Assert.Equal(0.03f, shown);

        Host.StepSeconds(0.2f);
        Linnet.HP(Linnet.maxHp);
        Assert.Equal(0, shown);
        Assert.False(Body.ActiveSelf);
        Assert.Equal(GameState.PreGameOver, Game.State);
    }

    [Fact]
    public void ARevivedLinnetComesBackBelowTheScreenAndSpendsTheBoostersStillHeld()
    {
        var hud = Game.uiController.topUIPanel;
        // Added after launch, so they are still unspent at death. Reset takes one of each, leaving
        // 1 and 0, and the new life has 1.25 times the level's attack and three shields.
        User.AddBomb(2);
        User.AddShield(1);
        Linnet.HP(Linnet.maxHp);

        Linnet.Reset(0.5f);
        Assert.True(Body.ActiveSelf);
        Assert.Equal(Linnet.maxHp / 2, Linnet.currentHp);
        Assert.Equal(PlayArea.Bottom - 1, Body.Position.Y);
        Assert.Equal((1, 0), (User.GetBomb(), User.GetShield()));
        Assert.Equal(Helper.GetATk(Linnet.CurrentLevel, Linnet.id) * 1.25f, Linnet.Damage);
        Assert.Equal(3, Linnet.shipData.numShieldUnTime);
        Assert.True(hud.gLighting.ActiveSelf);
        Assert.True(hud.gDefence.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(0, 5)]
    public void ItsLinesOfFireChooseTheStraightWaves(int aoe, int bullets)
    {
        // One to five lines give as many bullets; 0 lies outside that range and gives the full
        // wave of five.
        Linnet.SetAoe(aoe);
        Assert.Equal(bullets, NextVolley().Count);
    }

    [Fact]
    public void ThePowerUpSpeedsTheBulletsAndShowsTheWings()
    {
        // No item is picked up here, so the test sets the flag and the wings itself, both on and
        // off.
        Linnet.parameterShip.isPow = true;
        Linnet.ActiveWing(true);
        Assert.True(Linnet.shipData.objWing!.ActiveSelf);
        Assert.All(NextVolley(), shot => Assert.Equal(20, shot.speed, 0.5f));

        Linnet.parameterShip.isPow = false;
        Linnet.ActiveWing(false);
        Assert.False(Linnet.shipData.objWing.ActiveSelf);
        Assert.All(NextVolley(), shot => Assert.Equal(15, shot.speed, 0.5f));
    }

    [Fact]
    public void TheSkinFliesItsOwnModelAndItsOwnPowerUpForm()
    {
        SaveData.SetSkinShip(Linnet.id, 1);
        // The saved skin takes effect as a life begins, so the reset has to follow the save.
        Linnet.Reset(1);
        var skin = Linnet.listAnimationShipController[1];
        Assert.Same(skin, Linnet.shipData.animationShipController);
        Assert.False(Linnet.listAnimationShipController[0].Node.ActiveSelf);

        // The skin leaves objWing hidden and shows its power-up by a clip on the second track, an
        // effect and its "power" node. The half second lets the opening clip reach its idle.
        Linnet.ActiveWing(true);
        Host.StepSeconds(0.5f);
        Assert.False(Linnet.shipData.objWing!.ActiveSelf);
        Assert.Equal(skin.ANI_POW_IDLE, skin.skeletonAnimation.ClipOn(1));
        Assert.True(Linnet.listFxPow[0].IsPlaying);

        Linnet.ActiveWing(false);
        Host.StepSeconds(0.5f);
        Assert.False(skin.Node.Find("power")!.ActiveSelf);
    }

    [Fact]
    public void TheSkillWallRisesFromTheBottomToTheTopWhileTheAircraftIsUntouchableAndSilent()
    {
        Host.StepUntil(() => OnScreen().Count > 0);
        // Listed before the skill starts, so enemies that arrive behind the wall are not expected
        // to be hurt.
        var struck = OnScreen();
        Linnet.ActiveSkill();
        var wall = Stage.Find<BulletSkillActiveLinnet>()!;
        Assert.Equal(PlayArea.Bottom, wall.Node.Position.Y, 0.1f);
        Assert.True(Game.bgOverlaySkillShip.ActiveSelf);
        Assert.Equal(["boxThin"], ActiveBoxes(wall));

        float hp = Linnet.currentHp;
        Linnet.HP(hp);
        Assert.Equal(hp, Linnet.currentHp);

        Host.StepSeconds(0.5f);
        // At 15 units a second, bullets fired before the skill are some 7.5 units on by now, so
        // one within a unit of the nose would be a new shot.
        int bulletsNearTheNose = OwnBullets.Count(bullet => bullet.Node.Position.Y - Body.Position.Y < 1);
        Assert.Equal(0, bulletsNearTheNose);

        Host.StepUntil(() => !wall.IsAlive, Linnet.timeLiveSkillActive + 1);
        Assert.False(Linnet.isUsingSkill);
        Assert.False(Game.bgOverlaySkillShip.ActiveSelf);
        Assert.InRange(wall.Node.Position.Y, PlayArea.Top - 0.3f, PlayArea.Top + 0.3f);
        Assert.All(struck, enemy => Assert.True(!enemy.Node.ActiveSelf || enemy.hp < enemy.hpMax));
    }

    private static List<EnemyController> OnScreen() =>
        [.. Game.listEnemy.Where(enemy => enemy.Node.ActiveSelf && enemy.Node.Position.Y < PlayArea.Top - 1)];

    // The pointer moves by whole pixels.
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not at {expected}");

    /// <summary>
    /// Screen.ToPixels takes a point relative to the camera's centre, so the centre is subtracted
    /// first.
    /// </summary>
    private static Vector2 ToPixels(Vector2 world) => Screen.ToPixels(world - Camera.Center);

    private static List<string> ActiveBoxes(BulletSkillActiveLinnet wall) =>
        [
            .. wall
                .Node.Children.Where(child => child.ActiveSelf && child.Tag == Tags.BulletSkillShip)
                .Select(child => child.Name),
        ];

    private void Press(Vector2 world) => Host.Press(ToPixels(world));

    /// <summary>The bullets of the gun's next volley, with their speeds over their first tenth of a second.</summary>
    private List<(ShipBullet bullet, float speed)> NextVolley()
    {
        // New bullets are told from old ones by reference, so those in flight beforehand are left
        // out of the volley.
        var before = OwnBullets.ToHashSet();
        Host.StepUntil(() => OwnBullets.Any(bullet => !before.Contains(bullet)), 1);
        var volley = OwnBullets
            .Where(bullet => !before.Contains(bullet))
            .Select(bullet => (bullet, bullet.Node.Position))
            .ToList();
        // Six frames are a tenth of a second, so the distance covered times 10 is units a second:
        // 1.5 units make 15.
        Host.Step(6);
        return
        [
            .. volley.Select(shot => (shot.bullet, Vector2.Distance(shot.Position, shot.bullet.Node.Position) * 10)),
        ];
    }
}
