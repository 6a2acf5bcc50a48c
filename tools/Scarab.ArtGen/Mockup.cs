/*
 * Composes one picture in a flat RGBA array and saves it as a PNG. Write covers the area with the
 * repeated background, paints the sprites chosen by the map letters, adds a few placed by hand,
 * and ends with sample text in both font variants. Positions stay in unscaled pixels until Put and
 * Blend turn each one into a z × z block. Put has to fill a pixel before Blend touches it, because
 * Blend mixes with the colour already there and leaves the alpha byte alone.
 */
namespace Scarab.ArtGen;

/// <summary>A small level drawn from the atlas at 2× on the tomb wall, to judge readability the way a player sees it.</summary>
public static class Mockup
{
    // rows from the top; one character per cell (the map letters, plus a few for states)
    static readonly string[] map =
    [
        "################################",
        "#..............................#",
        "#..C.....E.........K......D....#",
        "#GGGGGG7GGGGGRRRRRRRGGGG3GGGGGG#",
        "#......L.......................#",
        "#..P...L..Q....V.....H..O.Y.a..#",
        "#GGFGGGGGGGGSSSSSSJUSSSSSSSSSSn#",
        "#.......M..M..........I..1..T..#",
        "#...X...MMMM.B..W..............#",
        "################################",
        "################################",
        "################################",
    ];

    public static void Write(Atlas atlas, string path)
    {
        const int z = 2, S = 32;
        // The 32 × 12 map gives 1024 × 384 here and 2048 × 768 in the file. The width comes from
        // the first row, so the other rows should have the same length.
        int W = map[0].Length * S, H = map.Length * S;
        var rgba = new byte[W * z * H * z * 4];
        var bg = atlas.Get("Sprites/Tiles/background");
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++) Put(rgba, W * z, x, y, z, Pal.Argb(bg[x % bg.W, y % bg.H]));
        // Centres the image on its cell, whatever its size: at column 3 a 32-pixel sprite starts
        // at x = 96 + 16 - 16 = 96, and a 48-pixel one at 88, overhanging 8 pixels on each side.
        // Later calls paint over earlier ones.
        void Sprite(string name, int cx, int cy)
        {
            var img = atlas.Get(name);
            int ox = cx * S + S / 2 - img.W / 2, oy = cy * S + S / 2 - img.H / 2;
            for (int j = 0; j < img.H; j++)
                for (int i = 0; i < img.W; i++)
                {
                    uint c = Pal.Argb(img[i, j]);
                    if ((c >> 24) == 0) continue;
                    int px = ox + i, py = oy + j;
                    // Blend has no range check, and in a flat array an x beyond the right edge
                    // would land at the start of the next row.
                    if (px < 0 || py < 0 || px >= W || py >= H) continue;
                    Blend(rgba, W * z, px, py, z, c);
                }
        }
        for (int y = 0; y < map.Length; y++)
            for (int x = 0; x < map[y].Length; x++)
            {
                // No letter appears in both switches, so a cell gets one sprite at most; '.' gives
                // null twice and leaves the background.
                string t = map[y][x] switch
                {
                    '#' => "border", 'G' => "grass", 'F' => "falseGrass", '7' => "ladderGrass", 'L' => "ladder", 'R' => "rope",
                    'S' => "solid", 'J' => "solidSpikes", 'U' => "solidSpikes", 'M' => "mud", 'D' => "door", '3' => "keyDoor", 'O' => "block",
                    'Y' => "block_absent", 'W' => "hideDoor", _ => null,
                };
                if (t != null) Sprite("Sprites/Tiles/" + t, x, y);
                string e = map[y][x] switch
                {
                    'C' => "Sprites/Elements/Coins/coin2", 'K' => "Sprites/Elements/key", 'Q' => "Sprites/Elements/jar", 'H' => "Sprites/Elements/switchh",
                    'a' => "Sprites/Elements/teleportEntrance_0", 'n' => "Sprites/Elements/teleportExit_0", 'I' => "Sprites/Elements/drill",
                    '1' => "Sprites/Elements/gasPistol", 'T' => "Sprites/Elements/trapActive", 'X' => "Sprites/Elements/bigBomb", 'B' => "Sprites/Elements/bomb",
                    'P' => "Sprites/Characters/Guy/runRight_1", 'E' => "Sprites/Characters/Mummy/runLeft_2", 'V' => "Sprites/Characters/RedMummy/ropeRight_0",
                    _ => null,
                };
                if (e != null) Sprite(e, x, y);
            }
        // These share a cell with something from the map, or belong to no letter: the spikes stand
        // above the 'U' cell, Girl hangs on the rope and Guy climbs the ladder.
        Sprite("Sprites/Elements/spikes", 19, 5);
        Sprite("Sprites/Characters/Girl/idleRopeLeft_0", 17, 3);
        Sprite("Sprites/Characters/Guy/climbRight_0", 7, 4);
        Sprite("Sprites/Game/explosion_3", 5, 7);
        Sprite("Sprites/Elements/gas_2", 26, 7);
        int ty = 2;
        foreach (var line in new[] { "SCARAB  World 3 - Level 41   x 27", "¡Hola! ¿Qué tal? Niño, pingüino, ÁÉÍÓÚÜÑ áéíóúüñ", "The quick brown fox jumps over the lazy dog. 0123456789 (+-*/=%) #@&$ [a]{b}<c>", "Pulsa para continuar | Tap to resume: \"ok\" 'yes' ~_^`" })
        {
            foreach (bool outline in new[] { false, true })
            {
                var text = PixelFont.Render(line, outline);
                for (int j = 0; j < text.H; j++)
                    for (int i = 0; i < text.W; i++)
                        if (text.Solid(i, j)) Blend(rgba, W * z, 40 + i + (outline ? 480 : 0), S * 9 + ty + j, z, Pal.Argb(text[i, j]));
            }
            ty += 14;
        }
        File.WriteAllBytes(path, PngWriter.Encode(W * z, H * z, rgba));
    }

    /// <summary>
    /// Ignores the alpha of c and writes 255, which makes the base layer opaque.
    /// </summary>
    static void Put(byte[] rgba, int stride, int x, int y, int z, uint c)
    {
        for (int j = 0; j < z; j++)
            for (int i = 0; i < z; i++)
            {
                int d = ((y * z + j) * stride + x * z + i) * 4;
                rgba[d] = (byte)(c >> 16); rgba[d + 1] = (byte)(c >> 8); rgba[d + 2] = (byte)c; rgba[d + 3] = 255;
            }
    }

    /// <summary>
    /// Weights the new colour by its alpha and the old one by the rest, rounding down: white at
    /// alpha 140 over a channel of 16 gives (255 × 140 + 16 × 115) / 255 = 147.
    /// </summary>
    static void Blend(byte[] rgba, int stride, int x, int y, int z, uint c)
    {
        int a = (int)(c >> 24);
        for (int j = 0; j < z; j++)
            for (int i = 0; i < z; i++)
            {
                int d = ((y * z + j) * stride + x * z + i) * 4;
                rgba[d] = (byte)((((c >> 16) & 255) * a + rgba[d] * (255 - a)) / 255);
                rgba[d + 1] = (byte)((((c >> 8) & 255) * a + rgba[d + 1] * (255 - a)) / 255);
                rgba[d + 2] = (byte)(((c & 255) * a + rgba[d + 2] * (255 - a)) / 255);
            }
    }
}
