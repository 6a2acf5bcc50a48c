using System.Globalization;
using Host;

/// <summary>
/// The results of a won level: the diamonds taken of the level's, the time, the level's best run,
/// "new best" when this run beat it, and the ways on: the next level, another try, this run's replay,
/// the level selection.
/// </summary>
public class ResultsPanel : Component
{
    public const string NAME = "results";

    public LevelResult result;
    public TextLabel diamondsText, timeText, bestText, newBestText;

    public static ResultsPanel open(LevelResult result)
    {
        GamePanel.closeAll();
        Debug.Log("Results of level " + number(result.level) + ": " + number(result.diamonds) + " / " + number(result.totalDiamonds)
            + " diamonds in " + number(result.timeMs) + " ms" + (result.newBest ? ", a new best" : ""));
        var next = result.nextLevel;
        var ui = new GamePanelBuilder(NAME, "results.title", 4, next != null ? 4 : 3);
        var panel = ui.root.AddComponent<ResultsPanel>();
        panel.result = result;
        panel.diamondsText = ui.line("Diamonds", Color.white, 14);
        panel.timeText = ui.line("Time", Color.white, 14);
        panel.bestText = ui.line("Best", new Color(1, 1, 1, 0.8f));
        panel.newBestText = ui.line("NewBest", SettingsUi.gold, 14);
        if (next != null) ui.button("results.next", panel.nextLevel);
        ui.button("game.tryAgain", panel.tryAgain);
        ui.button("results.replay", panel.watchReplay);
        ui.button("pause.levels", panel.levelSelection);
        ui.panel.back = panel.levelSelection;
        ui.panel.restart = panel.tryAgain;
        panel.showTexts();
        return panel;
    }

    /// <summary>Fills the lines in the current language.</summary>
    public void showTexts()
    {
        diamondsText.text = Texts.get("results.diamonds", number(result.diamonds), number(result.totalDiamonds));
        timeText.text = Texts.get("results.time", LevelResult.timeText(result.timeMs));
        bestText.text = result.best == null ? ""
            : Texts.get("results.best", LevelResult.timeText(result.best.timeMs), number(result.best.diamonds));
        newBestText.text = result.newBest ? Texts.get("results.newBest") : "";
    }

    static string number(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void nextLevel()
    {
        if (result.nextLevel is not int next) return;
        Util.CURRENT_MAP = next;
        Util.CURRENT_WORLD = (next - 1) / Dat.LEVELS_PER_WORLD;
        host.Scenes.LoadScene(GameScene.NAME);
    }

    public void tryAgain()
    {
        GamePanel.closeAll();
        MapLoader.instance.restart();
    }

    /// <summary>The run just won, played again from the start; watching it counts for nothing.</summary>
    public void watchReplay()
    {
        GamePanel.closeAll();
        MapLoader.instance.restartWithReplay(result.replay, ShowMe.REPLAY_BANNER);
    }

    public void levelSelection() => host.Scenes.LoadScene("menu");
}
