using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Enemies;

public class EnemyCheckTests
{
    [Theory]
    [InlineData("EnemyA1: remove\n", "", "needs one enemy component, not 2")]
    [InlineData("typeEnemy: A1_Straight", "typeEnemy: A1_Path", "is the kind A1_Path, not A1_Straight")]
    public void TheCheckRefusesAnEnemyTemplateOfTheWrongKind(string sound, string broken, string complaint)
    {
        const string file = "templates/04 Enemy/A1_Straight.yaml";
        string text = ContentFiles.Shipped.ReadText(file);
        Assert.Contains(sound, text);

        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(file, text.Replace(sound, broken)),
            },
            start: false
        );
        Assert.Contains(Assets.CheckAll(), error => error.File == file && error.Message.Contains(complaint));
    }
}
