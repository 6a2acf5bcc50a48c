using Common;
using Host;

namespace Scarab.Tests.World;

/// <summary>Loading a level through the real game scene, and a few world-side helpers on the harness.</summary>
public static class Levels
{
    public const int LEVEL = 7;

    public static GameHarness load(string mapText, EMultiplayer multiplayer = EMultiplayer.disabled, bool editor = false,
        bool guySelected = false, bool reveal = false, string twoPlayerText = null) =>
        GameHarness.Play(mapText, LEVEL, game =>
        {
            if (editor)
            {
                Util.CURRENT_MAP = -1;
                Util.EDITOR_MAP = mapText;
            }
            if (twoPlayerText != null) game.assets.Add("Maps2P/map" + LEVEL, twoPlayerText);
            Util.MULTIPLAYER = multiplayer;
            Dat.guySelected = guySelected;
            if (reveal) PlayerPrefs.SetInt(Dat.BUFF_EYE, 1);
        });

    extension(GameHarness game)
    {
        public MapLoader loader => game.read(() => MapLoader.instance);

        public List<string> errors => game.log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();

        public EElement[] elementsAt(int x, int y) => game.tile(x, y).elements.Select(e => e.type).ToArray();

        /// <summary>Starts the game clock as a first move would.</summary>
        public void start() => game.read(() =>
        {
            GameController.instance.startGame();
            return true;
        });

        /// <summary>Puts an element straight into another cell, as if it had walked there.</summary>
        public void place(ElementInterface element, int x, int y)
        {
            element.tile.removeElement(element);
            var cell = game.tile(x, y);
            cell.addElement(element);
            element.tile = cell;
            element.gameObject.SetParent(cell.gameObject);
            element.gameObject.localPosition = new Vector3(0, 0, element.gameObject.localPosition.z);
        }
    }
}
