/*
 * Loads one packaged level for the tests, both through the game's own loader and as raw JSON, and
 * turns its cells into a grid that LevelUtils can search. The constructor must add the embedded
 * resources before anything is read, because both readings go through the host's runtime. Each
 * instance has its own host, so its log holds just that level's messages.
 */
using System.Text.Json;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

/// <summary>A level as packaged with the module: its description, its raw text and its cells by row.</summary>
public sealed class ShippedLevel
{
    public const int Count = 14;

    public static TheoryData<int> Numbers => new(Enumerable.Range(1, Count));

    public readonly HeadlessHost Host = BubbleGrid.Host();
    public readonly LevelInfo Info;
    public readonly JsonElement Json;

    public ShippedLevel(int number)
    {
        Host.Runtime.Resources.AddEmbedded(typeof(EcoArcadeModule).Assembly, "EcoArcade.Resources.");
        // Null when the loader refuses the level; Cells, Grid and CountOf need it to be set.
        Info = FileUtils.LoadLevel(number);
        Json = JsonDocument.Parse(Host.Runtime.Resources.LoadText(string.Format(FileUtils.LevelResourceName, number))!,
            new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }).RootElement;
    }

    public IEnumerable<(int Row, int Column, TileInfo Tile)> Cells()
        => Info.Tiles.Take(Info.Rows).SelectMany((row, r) => row.Tiles.Select((tile, c) => (r, c, tile)));

    /// <summary>The grid in <see cref="BubbleGrid"/> letters, keeping only the cells <paramref name="keep"/> accepts.</summary>
    public Level Grid(Func<TileInfo, bool> keep)
        => BubbleGrid.Parse(Info.Tiles.Take(Info.Rows).Select(row => new string(row.Tiles.Select(t => keep(t) ? Letter(t) : '.').ToArray())).ToArray());

    /// <summary>
    /// Gives the letter that BubbleGrid.Parse reads, with covers left out. The strings are indexed
    /// by enum value, so their order must follow the enums. A random cell takes the colour at its
    /// number modulo the colour count: value 4 with three colours gives entry 1.
    /// </summary>
    char Letter(TileInfo tile) => tile switch
    {
        BubbleTileInfo b => (char)('0' + (int)b.Type),
        RandomBubbleTileInfo r => (char)('0' + (int)Info.AvailableColors[(int)r.Type % Info.AvailableColors.Count]),
        BlockerTileInfo b => "SIVT"[(int)b.BubbleType],
        BoosterTileInfo b => "bhc"[(int)b.BubbleType],
        CollectableTileInfo c => "fos"[(int)c.Type],
        _ => '.',
    };

    public int CountOf(CollectableBubbleType type) => Cells().Count(c => c.Tile is CollectableTileInfo t && t.Type == type);
}
