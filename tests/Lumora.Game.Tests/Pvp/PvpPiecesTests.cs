/*
 * Builds the shared PvP pieces from their templates and checks what they show for good, late and
 * impossible values. Picture links go through SpriteLoader, which either picks a local avatar or
 * asks the IDownloads service; a fake is provided in its place, so a test sets the reply, counts
 * the requests and decides when an answer arrives. The pieces are then filled with a normal or a
 * hostile PlayerInfo, and the host is stepped where a piece must start or an animation must run
 * before the result is read.
 */
using Lumora.Game.Pvp;
using Lumora.Game.Pvp.Cards;
using Lumora.Game.Pvp.Results;
using Lumora.Game.Pvp.Rooms;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Tests.Pvp;

/// <summary>
/// The pieces that every PvP screen is built of, filled from their real templates: pictures by reference, ranks,
/// flags, and cards, rows and panels fed what another player may send.
/// </summary>
public sealed class PvpPiecesTests : GameTest
{
    private readonly FakeDownloads web = new();

    /// <summary>
    /// The fake has to be in place before a test loads a picture, or the request would not be
    /// counted.
    /// </summary>
    public PvpPiecesTests() => Host.App.Provide<IDownloads>(web);

    private static List<Picture> Avatars => Manager.objectPooler.listAvatar;

    /// <summary>Everything that a hostile peer can put in a seat at once.</summary>
    private static PlayerInfo Hostile(string avatarUrl = "") =>
        new()
        {
            name = "<color=#ff0000>Mallory</color>",
            avatar = -3,
            rank = (PVPRank)999,
            winRate = float.NaN,
            shipType = (TypeAircraft)77,
            shipLevel = -40,
            rare = 42,
            skin = 9,
            countryCode = "../../etc",
            avatarUrl = avatarUrl,
            hp = float.PositiveInfinity,
        };

    /// <summary>
    /// The piece gets no parent and has not run a frame yet, so tests that need it started call
    /// Host.Step after this.
    /// </summary>
    private static T Make<T>(string template)
        where T : Component => Assets.Template("Pvp/Cards/" + template).Instantiate().Require<T>();

    /// <summary>
    /// A number past the end wraps round: avatar15 gives place 3, as 15 modulo a list of twelve
    /// does. Text that is no number, a negative one or one too large for an int gives the first
    /// avatar.
    /// </summary>
    [Theory]
    [InlineData("avatar3", 3)]
    [InlineData("avatar15", 3)]
    [InlineData("avatar0", 0)]
    [InlineData("avatarX", 0)]
    [InlineData("avatar", 0)]
    [InlineData("avatar-7", 0)]
    [InlineData("avatar99999999999999", 0)]
    public void AnAvatarReferenceGivesItsAvatarByPlaceOrTheFirst(string link, int index)
    {
        Picture? got = null;
        SpriteLoader.GetSprite(link, picture => got = picture, () => Assert.Fail("no error for an avatar"));
        Assert.Same(Avatars[index % Avatars.Count], got);
        Assert.True(SpriteLoader.IsSpriteLoaded(link));
        // A local avatar is answered without the network, and IsSpriteLoaded already says yes for
        // it.
        Assert.Equal(0, web.Requests);
    }

    [Fact]
    public void MinusOneIsThePlayersOwnPictureAsItIsNow()
    {
        User.ChangeAvatar(4);
        Picture? got = null;
        SpriteLoader.GetSprite("avatar-1", picture => got = picture, null);
        Assert.Same(Avatars[4], got);

        // The same link must now give another picture, so "avatar-1" can't be kept under its link
        // as web pictures are.
        User.ChangeAvatar(7);
        SpriteLoader.GetSprite("avatar-1", picture => got = picture, null);
        Assert.Same(Avatars[7], got);
    }

    /// <summary>
    /// The link reaches the loader from another player, so a file path or a foreign scheme must end
    /// in the error action, called once, before any request goes out.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://pictures.example/a.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/home/ann/face.png")]
    [InlineData("")]
    [InlineData(null)]
    public void ALinkOffTheWebIsRefusedWithoutAsking(string? link)
    {
        int errors = 0;
        SpriteLoader.GetSprite(link, _ => Assert.Fail("no picture for " + link), () => errors++);
        Assert.Equal(1, errors);
        Assert.Equal(0, web.Requests);
    }

    [Fact]
    public void AWebPictureIsAskedForUntilItComesAndThenKept()
    {
        const string Link = "https://pictures.example/ann.png";
        int errors = 0;
        Picture? got = null;

        // A null reply stands for a failed download. It must not be remembered, or the next call
        // for this link would never ask again.
        web.Reply = null;
        SpriteLoader.GetSprite(Link, picture => got = picture, () => errors++);
        Assert.Equal((1, 1, false), (errors, web.Requests, SpriteLoader.IsSpriteLoaded(Link)));

        // The fake PNG is a signature and a header with the given width and a height of 1, enough
        // for the picture to report its size.
        web.Reply = FakeDownloads.Png(24);
        SpriteLoader.GetSprite(Link, picture => got = picture, () => errors++);
        // The error count stays at 1 from the first call, while the second call has made a second
        // request.
        Assert.Equal((1, 2), (errors, web.Requests));
        Assert.Equal(24, Maths.Round(got!.PixelSize.X));

        // The second time it answers at once, with no download.
        Picture? again = null;
        SpriteLoader.GetSprite(Link, picture => again = picture, () => errors++);
        Assert.Same(got, again);
        Assert.Equal(2, web.Requests);
    }

    [Fact]
    public void APictureThatComesLateShowsOnlyIfNothingNewerWasShownMeanwhile()
    {
        var card = Make<PVPCard>("PVPCard");
        Host.Step();
        var avatar = card.playerInfo.avatar;
        web.Reply = FakeDownloads.Png(32);
        // With a list here the fake holds its answers back, and the test releases each by its
        // place in the order of requests.
        web.Pending = [];

        card.Show(new PlayerInfo { avatar = 1, avatarUrl = "https://pictures.example/old.png" });
        // This seat has no link, so it makes no request; the next one to be held is therefore
        // Pending[1], not Pending[2].
        card.Show(new PlayerInfo { avatar = 5 });
        // The old picture arrives after the newer seat was shown, and must not replace avatar 5.
        web.Pending[0]();
        Assert.Same(Avatars[5], avatar.image);

        card.Show(new PlayerInfo { avatar = 1, avatarUrl = "https://pictures.example/new.png" });
        web.Pending[1]();
        Assert.Equal(32, Maths.Round(avatar.image!.PixelSize.X));

        // A link that fails shows the seat's own avatar.
        web.Reply = null;
        // The reply is fixed when the request is made, so the null set just before affects this
        // download alone.
        card.Show(new PlayerInfo { avatar = 2, avatarUrl = "https://pictures.example/gone.png" });
        web.Pending[2]();
        Assert.Same(Avatars[2], avatar.image);
    }

    /// <summary>
    /// Each league holds three ranks: 7 / 3 gives league 2, gold, and 7 % 3 gives 1, division II.
    /// Outside 0 to 14 the rows still follow C# division, which cuts towards zero: -2 / 3 is 0,
    /// bronze, with the remainder -2 read as I, while 40 / 3 is 13, past the last league, and reads
    /// as diamond with remainder 1, II.
    /// </summary>
    [Theory]
    [InlineData(-2, "rank_bronze", "I", 236, 157, 111)]
    [InlineData(-1, "rank_bronze", "I", 236, 157, 111)]
    [InlineData(0, "rank_bronze", "III", 236, 157, 111)]
    [InlineData(2, "rank_bronze", "I", 236, 157, 111)]
    [InlineData(3, "rank_silver", "III", 206, 206, 206)]
    [InlineData(7, "rank_gold", "II", 255, 200, 46)]
    [InlineData(11, "rank_platinum", "I", 88, 174, 184)]
    [InlineData(12, "rank_diamond", "III", 63, 153, 193)]
    [InlineData(14, "rank_diamond", "I", 63, 153, 193)]
    [InlineData(-9, "rank_diamond", "III", 63, 153, 193)]
    [InlineData(40, "rank_diamond", "II", 63, 153, 193)]
    public void RanksReadAsTheirLeagueDivisionAndColour(int rank, string league, string division, int r, int g, int b)
    {
        // The league is compared through its text key, so the check holds in whichever language is
        // set.
        Assert.Equal(Texts.Get(league), PVPRankHelper.getRankTxt(rank));
        Assert.Equal(division, PVPRankHelper.getLevelRankTxt(rank));
        Assert.Equal(Color.FromBytes(r, g, b), PVPRankHelper.getColor(rank));
    }

    /// <summary>
    /// Case does not matter, but the code must be two plain letters with a flag picture. "fr" has
    /// the right form and no picture, and "../us" must not become part of a picture path.
    /// </summary>
    [Theory]
    [InlineData("in", "in")]
    [InlineData("IN", "in")]
    [InlineData("Br", "br")]
    [InlineData("ru", "ru")]
    [InlineData("fr", "unknown")]
    [InlineData("USA", "unknown")]
    [InlineData("u", "unknown")]
    [InlineData("1a", "unknown")]
    [InlineData("ïn", "unknown")]
    [InlineData("../us", "unknown")]
    [InlineData("unknown", "unknown")]
    [InlineData(null, "unknown")]
    public void AFlagShowsForTwoLettersThatTheGameDrawsAndTheUnknownFlagForAnythingElse(string? code, string shown)
    {
        var flag = Make<PVPPlayer>("PVPPlayer").flagLoader!;
        flag.LoadFlag(code);
        var expected = shown == "unknown" ? PvpSprite.Instance.unknownFlag : Picture.Load("pvp/flags/" + shown);
        Assert.Same(expected, flag.Node.Require<Image>().image);
        // The loader keeps the normalised code beside the picture, and a null code is kept as
        // "unknown".
        Assert.Equal(code is null ? "unknown" : FlagLoader.Normalise(code), flag._countryCode);
    }

    [Fact]
    public void EveryFlagOfOurPlayersCountriesIsDrawn()
    {
        // Without its picture a country would quietly show the unknown flag, so each one is looked
        // up by itself here.
        foreach (string code in new[] { "in", "id", "iq", "vn", "ph", "us", "br", "pk", "ru" })
            Assert.NotNull(Picture.Find("pvp/flags/" + code));
    }

    [Fact]
    public void CardsRowsAndPanelsShowTheFirstEntryForWhatTheyCannotRead()
    {
        var own = Make<PVPCard>("PVPCard");
        var panel = Make<PVPPlayer1vs1>("PVPPlayer1vs1");
        var row = Make<PVPPlayer>("PVPPlayer");
        var result = Make<PVP1vs3ResultItem>("PVP1vs3ResultItem");
        Host.Step();

        own.Show(Hostile());
        // The refused link makes the panel fall back on the seat's own avatar, and since that is
        // -3, on the first picture.
        panel.setPlayerInfo(Hostile("file:///etc/passwd"));
        row.setPlayerInfo(Hostile());
        // A score below zero means that the player failed, and the row shows that text in place of
        // a number.
        result.setInfo(new PVPResult1vs3ItemData { playerInfo = Hostile("avatarNaN"), score = -1 });
        panel.SetHp(float.NaN);
        row.SetHp(-3);
        panel.setScoreBar(float.NaN);
        // Gives the bars time to reach their end before their sizes are read.
        Host.StepSeconds(0.2f);

        var face = own.playerInfo;
        var ui = Manager.dataUI;
        Assert.Equal("<color=#ff0000>Mallory</color>", face.name.Value);
        // With colour tags off, the markup in the name shows as plain characters and can't colour
        // the text.
        Assert.False(face.name.colorTags);
        Assert.Same(PvpSprite.Instance.rankSprites[0], face.rankImg.image);
        Assert.Equal(PVPRankHelper.getFullRankTxt(PVPRank.Bronze_3), face.rank.Value);
        Assert.Equal("0%", face.winRate.Value);
        // Ship type 77 does not exist, so the card shows the name of the first ship.
        Assert.Equal("Linnet", face.shipName.Value);
        Assert.Same(Avatars[0], face.avatar.image);
        Assert.Same(Avatars[0], panel.Avatar.image);
        Assert.Same(Avatars[0], result.avatar.image);
        Assert.Equal(LocalizePvp.failed, result.score.Value);
        foreach (var ship in new[] { face.shipProfile, panel.elementShip, row.elementShip, result.elementShip })
        {
            Assert.Same(ui.spriteShipEnable[0], ship.imgIcon.image);
            // The rarity frame has only to come from the list here; the panel's own frame is
            // checked exactly below.
            Assert.Contains(ship.imgRare.image, ui.sprRareEnableShip);
        }
        Assert.Same(ui.sprRareEnableShip[0], panel.elementShip.imgRare.image);
        foreach (var flag in new[] { face.flagLoader!, panel.flagLoader!, row.flagLoader! })
            Assert.Same(PvpSprite.Instance.unknownFlag, flag.Node.Require<Image>().image);
        // NaN and -3 must both end as an empty bar, since a NaN scale or width would spoil the
        // layout.
        Assert.Equal(0, panel.HPBar.LocalScale.X);
        Assert.Equal(0, row.hp.LocalScale.X);
        Assert.Equal(0, panel.rectScoreBar.Size.X);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in a float, so 12.5 and 37.5 are true halves: the first goes down
    /// to the even 12, the second up to the even 38. Values outside 0 to 1 are brought to the
    /// nearer end.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    [InlineData(4f, "100%")]
    [InlineData(-1f, "0%")]
    public void WinRatesRoundHalvesToEven(float winRate, string shown) =>
        Assert.Equal(shown, PvpFaces.WinRate(winRate));

    /// <summary>
    /// An opponent's card starts on its anonymous face and turns over when shown. Hide and a second
    /// Show come 0.1 seconds apart, while the first turn is still under way, and the last call must
    /// win.
    /// </summary>
    [Fact]
    public void AnOpponentsCardTurnsOverToTheLastFaceAskedFor()
    {
        var card = Make<PVPCard>("PVPCardOpponent");
        Host.Step();
        Assert.True(card.isOpponent);
        Assert.True(card.anonymous!.container.ActiveSelf);
        Assert.False(card.playerInfo.container.ActiveSelf);

        var info = new PlayerInfo
        {
            name = "Kestrel Vane",
            rank = PVPRank.Gold_2,
            shipType = TypeAircraft.PH90,
        };
        card.Show(info);
        Host.StepSeconds(0.4f);
        card.Hide();
        Host.StepSeconds(0.1f);
        card.Show(info);
        Host.StepSeconds(0.4f);
        Assert.False(card.anonymous.container.ActiveSelf);
        Assert.True(card.playerInfo.container.ActiveSelf);
        // A scale back at 1 proves that the turn was finished and the card not left half folded.
        Assert.Equal(1, card.Node.LocalScale.X, 3);
        Assert.Equal("PH90", card.playerInfo.shipName.Value);

        // The player's own card has no anonymous face and shows at once.
        var own = Make<PVPCard>("PVPCard");
        Host.Step();
        own.Show(info);
        Assert.False(own.isOpponent);
        Assert.Equal("Kestrel Vane", own.playerInfo.name.Value);
    }

    [Fact]
    public void TheDuelPanelsPipsBarPickUpsAndSkull()
    {
        var panel = Make<PVPPlayer1vs1>("PVPPlayer1vs1");
        Host.Step();
        Assert.Equal(PVPPlayer1vs1.ShieldPips, panel.shieldItems.Count);
        // Counts by picture, as each pip keeps its node and only swaps between the on and off
        // sprites.
        int Lit() => panel.shieldItems.Count(pip => pip.image == panel.sprShieldOn);

        // Counts are held between 0 and the ten pips, so 99 lights 10 and -4 none; the shield
        // itself shows only while a pip is lit.
        foreach (var (count, lit) in new[] { (3, 3), (0, 0), (99, 10), (-4, 0) })
        {
            panel.SetNumberShield(count);
            Assert.Equal(lit, Lit());
            Assert.Equal(lit > 0, panel.Shield.ActiveSelf);
        }

        panel.setScoreBar(0.5f);
        Host.StepSeconds(0.15f);
        // The full bar is 564 wide, so a share of 0.5 gives 282, and 7 is cut to 1 and gives 564.
        Assert.Equal(282, panel.rectScoreBar.Size.X, 2);
        Assert.Equal(282, panel.rectImage.Size.X, 2);
        panel.setScoreBar(7);
        Host.StepSeconds(0.15f);
        Assert.Equal(564, panel.rectScoreBar.Size.X, 2);

        // A pick-up lasts its own time whatever the sender says; a shield shows only as pips.
        panel.SetNumberShield(0);
        // The sender claims 600 seconds, yet the icon is still there after 4.8 and gone after 5.2.
        panel.SetItem(TypeItem.Pow, 600);
        panel.SetItem(TypeItem.Shield, 600);
        Host.StepSeconds(4.8f);
        Assert.True(panel.Pow.ActiveSelf);
        Assert.False(panel.Shield.ActiveSelf);
        Host.StepSeconds(0.4f);
        Assert.False(panel.Pow.ActiveSelf);

        int done = 0;
        panel.runSkullAnim(() => done++);
        Assert.True(panel.skullAnim.Node.ActiveSelf);
        Host.StepSeconds(2.4f);
        // The action must wait for the animation: not yet called at 2.4 seconds, called exactly
        // once by 3.4.
        Assert.Equal(0, done);
        Host.StepSeconds(1);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Gains take a plus, losses keep their minus and zero has no sign. Zero points count as no
    /// gain, so that row is red like a loss.
    /// </summary>
    [Theory]
    [InlineData(15, 3, 2000, "+15", "+3", "+2,000", true)]
    [InlineData(0, 0, 0, "0", "0", "0", false)]
    [InlineData(-20, 0, -2000, "-20", "0", "-2,000", false)]
    public void AResultRowSignsItsGainsAndColoursThemByThePoints(
        int points,
        int medals,
        int money,
        string shownPoints,
        string shownMedals,
        string shownMoney,
        bool green
    )
    {
        var row = Make<PVP1vs3ResultItem>("PVP1vs3ResultItem");
        Host.Step();
        row.setInfo(
            new PVPResult1vs3ItemData
            {
                playerInfo = new PlayerInfo { name = "Ann", avatar = 2 },
                score = 1200,
                luckyScore = 3,
                pvpPoint = points,
                medal = medals,
                money = money,
                typeMoney = TypeMoney.Diamond,
                isMe = green,
            }
        );
        // Score is a total and has no sign, unlike the gains beside it; the lucky score is a gain
        // and takes a plus.
        Assert.Equal((shownPoints, shownMedals, shownMoney), (row.pvpPoint.Value, row.medal.Value, row.money.Value));
        Assert.Equal(green ? PvpSprite.Instance.green : PvpSprite.Instance.red, row.money.color);
        Assert.Equal(("1,200", "+3"), (row.score.Value, row.luckyScore.Value));
        Assert.Equal(LocalizePvp.lb_diamonds, row.moneyLabel.Value);
        Assert.Same(PvpSprite.Instance.diamondSprite, row.moneyIcon.image);
        Assert.Same(green ? PvpSprite.Instance.meBg : PvpSprite.Instance.oppBg, row.bg.image);
        Assert.Equal(green, row.light!.ActiveSelf);
    }

    /// <summary>
    /// One body serves all five templates: each Get returns null for a component that the piece
    /// lacks, and the call after it is skipped.
    /// </summary>
    [Theory]
    [InlineData("PVPCard")]
    [InlineData("PVPCardOpponent")]
    [InlineData("PVPPlayer1vs1")]
    [InlineData("PVPPlayer")]
    [InlineData("PVP1vs3ResultItem")]
    public void AFilledPieceFitsInBothLanguages(string piece)
    {
        var info = new PlayerInfo
        {
            // As long as a typed name may be.
            name = "Kestrel Vandermo",
            rank = PVPRank.Platinum_2,
            winRate = 0.625f,
            shipType = TypeAircraft.DarkBatAircraft,
            shipLevel = 120,
            rare = 5,
            countryCode = "br",
            avatar = 4,
        };
        // The piece hangs under a canvas here, so that its layout can be measured as on a real
        // screen.
        var screen = new Node("screen");
        screen.Add<Canvas>();
        var node = Assets.Template("Pvp/Cards/" + piece).Instantiate(screen);
        Host.Step();

        node.Get<PVPCard>()?.ShowNoEffect(info);
        node.Get<PVPPlayer1vs1>()?.setPlayerInfo(info);
        node.Get<PVPPlayer1vs1>()?.setScore(1_234_567);
        node.Get<PVPPlayer>()?.setPlayerInfo(info);
        node.Get<PVPPlayer>()?.setScore(1_234_567);
        node.Get<PVP1vs3ResultItem>()
            ?.setInfo(
                new PVPResult1vs3ItemData
                {
                    playerInfo = info,
                    score = 1_234_567,
                    luckyScore = 9,
                    pvpPoint = -12,
                    medal = 3,
                    money = -10000,
                    typeMoney = TypeMoney.Diamond,
                }
            );
        Host.StepSeconds(0.2f);
        AssertLaidOutInBothLanguages();
    }

    [Theory]
    [InlineData(0, false, 0, 0, 0)]
    [InlineData(1, false, 0, 0, 0)]
    [InlineData(2, true, 0xCF, 0x3C, 0xFF)]
    [InlineData(3, true, 0xFF, 0xBF, 0x4A)]
    [InlineData(4, true, 0xFF, 0xBF, 0x4A)]
    [InlineData(5, true, 0xFF, 0xBF, 0x4A)]
    public void ABadgeGlowsFromPurpleUpAndTheTopRaritiesKeepTheGlowTheyHad(int rare, bool glows, int r, int g, int b)
    {
        var badge = Make<ElementShipProfile>("ShipBadge");
        // The badge is laid out twice, so the checks prove that the second call replaces the glow,
        // icon and frame left by the first.
        badge.SetLayout((int)TypeRare.Yellow, TypeAircraft.LarkAircraft, 30, 1, 0);
        badge.SetLayout(rare, TypeAircraft.LarkAircraft, 30, 1, 0);
        Assert.Equal(glows, badge.light!.Node.ActiveSelf);
        // The colour matters only while the glow shows, so the zeros in the first two rows are not
        // compared.
        if (glows)
            Assert.Equal(Color.FromBytes(r, g, b), badge.light.color);
        Assert.Same(Manager.dataUI.spriteSkinShip[(int)TypeAircraft.LarkAircraft], badge.imgIcon.image);
        Assert.Same(Manager.dataUI.sprRareEnableShip[rare], badge.imgRare.image);
        // The bonus text stays empty after SetLayout and is filled by SetLayoutLevelBonus, which
        // adds the plus sign.
        Assert.Equal(("30", ""), (badge.txtLvl.Value, badge.txtLvlBonus!.Value));
        badge.SetLayoutLevelBonus(4);
        Assert.Equal("+4", badge.txtLvlBonus.Value);
    }

    [Fact]
    public void ThePlayersCountryIsUnknownUntilSetAndThenKept()
    {
        Assert.Equal("unknown", PlayfabHelper.CountryCode);
        PlayfabHelper.CountryCode = "vn";
        Assert.Equal("vn", Saves.Preferences.GetString(PreferenceKeys.CountryCode));
        // A restart makes the value come from the saved preferences and not from memory.
        Restart();
        Assert.Equal("vn", PlayfabHelper.CountryCode);
    }

    /// <summary>
    /// Answers at once while Pending is null, and otherwise queues each answer for the test to run.
    /// </summary>
    private sealed class FakeDownloads : IDownloads
    {
        public bool IsReachable => true;
        public byte[]? Reply { get; set; }
        public int Requests { get; private set; }

        /// <summary>Answers wait here until released, as answers from the network come frames later.</summary>
        public List<Action>? Pending { get; set; }

        public void Get(string url, Action<byte[]?> onDone)
        {
            Requests++;
            // Copied now, so that a held answer keeps the reply of its own request even if the
            // test changes Reply before releasing it.
            var reply = Reply;
            if (Pending is { } pending)
                pending.Add(() => onDone(reply));
            else
                onDone(reply);
        }

        // The engine reads no further than the header.
        public static byte[] Png(byte width) => [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8, 0, 0, 0, width, 0, 0, 0, 1];
    }
}
