using Common;
using EState = MummyIA.EState;

/// <summary>Small helpers for playing mummy maps headless: the mummies of the level and a clock that starts without a move.</summary>
static class MummyPlay
{
    /// <summary>Loads the map and starts the game clock at once, as a first move would.</summary>
    public static GameHarness Start(string mapText, Action<GameHarness> arrange = null)
    {
        var game = GameHarness.Play(mapText, arrange: arrange);
        game.Frames(1);
        game.read(() => { GameController.instance.startGame(); return 0; });
        return game;
    }

    public static Mummy mummy(this GameHarness game, int index = 0) =>
        game.read(() => GameController.instance.mummys[index].GetComponent<Mummy>());

    public static Point cell(this GameHarness game, Mummy mummy) => game.read(() => mummy.tile.pos);

    public static EState state(this GameHarness game, Mummy mummy) => game.read(() => mummy.mummyMovement.state);

    public static bool inCellList(this GameHarness game, Mummy mummy) =>
        game.read(() => mummy.tile != null && mummy.tile.elements.Contains(mummy));

    public static void run(this GameHarness game, Action action) => game.read(() => { action(); return 0; });
}
