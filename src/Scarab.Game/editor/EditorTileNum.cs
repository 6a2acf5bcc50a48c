using System.Globalization;
using Host;

namespace MapEditor;

/// <summary>The connection number of a teleport, switch, block or spikes cell, shown over the cell.</summary>
public class EditorTileNum : Component
{
    public int _num;
    public NumberImage _numberImage;

    public int num
    {
        get => _num;
        set
        {
            _num = value;
            _numberImage?.setNumber(_num.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The next connection number; after 12 comes 0 again.</summary>
    public void incNum() => num = (_num + 1) % (MapText.MAX_CONNECTION + 1);

    /// <summary>Makes the marker of cell <paramref name="t"/>, showing 0.</summary>
    public static EditorTileNum createTileNum(EditorTile t)
    {
        ItemPrefabs.register();
        var o = Prefabs.Instantiate(ItemPrefabs.TILE_NUMBER, t.gameObject);
        o.localPosition = new Vector3(0, 0, -1);
        var marker = o.AddComponent<EditorTileNum>();
        marker._numberImage = o.GetComponent<NumberImage>();
        marker._numberImage.size = NUMBER_SIZE;
        marker.num = 0;
        return marker;
    }

    const float NUMBER_SIZE = 1.2f;
}
