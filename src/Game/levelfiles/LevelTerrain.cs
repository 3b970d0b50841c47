using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>One kind of terrain cell: its look and how thick its collider is (platforms are thin slabs on top of the cell).</summary>
public sealed record TerrainKind(string Name, string Sprite, float Thickness, bool Stacks);

/// <summary>A rectangle of same-kind cells; Row is its top row (row 0 is the top of the grid).</summary>
public sealed record TerrainBlock(char Cell, int Col, int Row, int Width, int Height);

/// <summary>Turns the grid of a level into a few static box colliders tagged "Wall", each drawn with its tiles.</summary>
public static class LevelTerrain
{
    public const char Empty = '.';
    public const string Tag = Tags.Wall;

    public static readonly Dictionary<char, TerrainKind> Kinds = new()
    {
        ['#'] = new("Ground", "ground", 1f, true),
        ['='] = new("Platform", "platform", 0.4f, false),
        ['^'] = new("Ceiling", "ceiling", 1f, true),
    };

    public static int FirstUnknown(string row)
    {
        for (int i = 0; i < row.Length; i++)
            if (row[i] != Empty && !Kinds.ContainsKey(row[i])) return i;
        return -1;
    }

    /// <summary>Runs of a kind along each row, then equal runs of the rows below joined into one block.</summary>
    public static List<TerrainBlock> Merge(IReadOnlyList<string> rows)
    {
        var open = new List<TerrainBlock>();
        var done = new List<TerrainBlock>();
        for (int r = 0; r < rows.Count; r++)
        {
            var next = new List<TerrainBlock>();
            foreach (var run in Runs(rows[r], r))
            {
                int i = open.FindIndex(b => b.Cell == run.Cell && b.Col == run.Col && b.Width == run.Width && Kinds[b.Cell].Stacks);
                if (i >= 0) { next.Add(open[i] with { Height = open[i].Height + 1 }); open.RemoveAt(i); }
                else next.Add(run);
            }
            done.AddRange(open);
            open = next;
        }
        done.AddRange(open);
        return done;
    }

    static IEnumerable<TerrainBlock> Runs(string row, int r)
    {
        int c = 0;
        while (c < row.Length)
        {
            char cell = row[c];
            int start = c;
            while (c < row.Length && row[c] == cell) c++;
            if (cell != Empty) yield return new TerrainBlock(cell, start, r, c - start, 1);
        }
    }

    /// <summary>Builds the blocks; the grid's bottom-left corner is the world origin and a cell is one unit.</summary>
    public static List<GameObject> Build(Scene scene, LevelFile file, string look)
    {
        var parent = scene.CreateObject("Terrain");
        var made = new List<GameObject>();
        foreach (var b in Merge(file.Rows))
            made.Add(BuildBlock(scene, parent, b, file.Height, look));
        foreach (var run in GrassRuns(file.Rows)) Grass(scene, parent, run, file.Height, look);
        return made;
    }

    /// <summary>Runs of ground cells open to the sky above: where grass grows.</summary>
    public static IEnumerable<TerrainBlock> GrassRuns(IReadOnlyList<string> rows)
    {
        for (int r = 0; r < rows.Count; r++)
        {
            int c = 0;
            while (c < rows[r].Length)
            {
                if (!Exposed(rows, r, c)) { c++; continue; }
                int start = c;
                while (c < rows[r].Length && Exposed(rows, r, c)) c++;
                yield return new TerrainBlock('#', start, r, c - start, 1);
            }
        }
    }

    static bool Exposed(IReadOnlyList<string> rows, int r, int c) => rows[r][c] == '#' && (r == 0 || rows[r - 1][c] != '#');

    // Drawn only: the ground's colliders are the blocks.
    static void Grass(Scene scene, GameObject parent, TerrainBlock run, int gridHeight, string look)
    {
        var grass = scene.CreateObject("Grass", parent.Transform);
        grass.Transform.Position = new Vector3(run.Col + run.Width / 2f, gridHeight - run.Row + 0.05f, 0f);
        var sprite = grass.AddComponent<SpriteRenderer>();
        sprite.Sprite = LevelArt.SpriteFor(look, "grass");
        sprite.Size = new Vector2(run.Width, 0.3f);
        sprite.Tiling = new Vector2(run.Width, 1);
        sprite.SortingOrder = 1;
    }

    static GameObject BuildBlock(Scene scene, GameObject parent, TerrainBlock b, int gridHeight, string look)
    {
        var kind = Kinds[b.Cell];
        float top = gridHeight - b.Row;
        float height = kind.Stacks ? b.Height : kind.Thickness;
        var go = scene.CreateObject(kind.Name, parent.Transform);
        go.Tag = Tag;
        go.Transform.Position = new Vector3(b.Col + b.Width / 2f, top - height / 2f, 0f);
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(b.Width, height);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = LevelArt.SpriteFor(look, kind.Sprite);
        sprite.Size = new Vector2(b.Width, height);
        sprite.Tiling = new Vector2(b.Width, kind.Stacks ? b.Height : 1);
        sprite.SortingOrder = 0;
        return go;
    }
}
