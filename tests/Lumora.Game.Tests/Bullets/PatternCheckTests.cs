/*
 * Lays one small gun template over the shipped content and asks for it, to see whether loading
 * rejects a pattern that could never fire. A host is booted for each case because the file has to
 * be among its settings from the start; it is not started, since only the template is loaded. A
 * broken pattern must give one error with its file and line.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Bullets;

public sealed class PatternCheckTests
{
    /// <summary>
    /// The name Guns/Broken used below is this path without its folder and extension.
    /// </summary>
    private const string File = "templates/Guns/Broken.yaml";

    [Theory]
    [InlineData("PyxNwayShot: { m_bulletNum: 6 }", "fires nothing: it names no bullet template")]
    [InlineData("PyxNwayShot: { m_bulletPrefab: Bullet/Orb, m_bulletSpeed: 0 }", "can never fire")]
    [InlineData("PyxLinearShot: { m_bulletPrefab: Bullet/Orb, m_bulletNum: 0 }", "can never fire")]
    [InlineData("PyxNwayLockOnShot: { m_bulletPrefab: Bullet/Orb, m_wayNum: 0 }", "WayNum is not set")]
    [InlineData("PyxRandomShot: { m_bulletPrefab: Bullet/Orb, m_randomSpeedMin: 0 }", "RandomSpeedMin")]
    [InlineData("PyxPaintShot: { m_bulletPrefab: Bullet/Orb }", "PaintDataText is not set")]
    [InlineData(
        "WaveShipDarkBat: { m_bulletSpeed: -1, m_bulletNum: 1, bulletNormal: Bullet/Orb, listPos: [.] }",
        "BulletSpeed is not set"
    )]
    [InlineData("PyxShotCtrl: { m_loop: false }", "ShotList is not set")]
    [InlineData("PyxTentacleBullet: { m_numOfTentacles: 1, m_centerBullet: . }", "NumOfTentacles need 2 or more")]
    public void APatternThatCouldNeverFireIsNamedWithItsFileAndLine(string shot, string complaint)
    {
        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(File, $"# a gun that stays silent\n{shot}\n"),
            },
            start: false
        );

        // Asking for the template is what makes the check run; the exception carries a list of
        // errors, and exactly one is expected.
        var errors = Assert.Throws<ContentException>(() => Assets.Template("Guns/Broken")).Errors;
        var error = Assert.Single(errors);
        // The line of the pattern, under the comment that opens the file.
        Assert.Equal((File, 2), (error.File, error.Line));
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// An empty WaveBaseShip_ passes because it is meant to stay silent, and the dark bat passes
    /// here with its speed left unset instead of -1.
    /// </summary>
    [Theory]
    [InlineData("PyxNwayLockOnShot: { m_bulletPrefab: Bullet/Orb, m_wayNum: 3, m_bulletNum: 6 }")]
    [InlineData("WaveBaseShip_: {}")]
    [InlineData("WaveShipDarkBat: { bulletNormal: Bullet/Orb, m_bulletNum: 1, listPos: [.] }")]
    public void APatternThatCanFireOrIsMeantToStaySilentPasses(string shot)
    {
        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(File, shot),
            },
            start: false
        );

        Assert.NotNull(Assets.Template("Guns/Broken"));
    }
}
