using System.Numerics;
using Funfair.Engine.Rendering;

using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Engine.UI;

/// <summary>
/// The game ships no image files: every icon and panel is painted in code by a recipe, once, when first drawn (or all
/// at start with <see cref="BuildAll"/>), and cached by name. <c>SpriteBuilder.Get("panel")</c>. Panels and buttons
/// come with nine-slice borders so they stretch to any size. The engine paints the interface's panels, widgets and
/// symbols; the game adds the pictures of its own things with <see cref="Register"/>, in <see cref="SpriteStyle"/>.
/// </summary>
public static partial class SpriteBuilder
{
    sealed record Recipe(int Width, int Height, Vector4 Border, Action<SpriteCanvas> Paint);

    static readonly Dictionary<string, Recipe> recipes = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, Sprite> cache = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> warned = new(StringComparer.OrdinalIgnoreCase);

    static SpriteBuilder()
    {
        RegisterPanels();
        RegisterControls();
    }

    /// <summary>Every name a sprite can be asked for, in the order they were registered.</summary>
    public static IReadOnlyList<string> Names => names;
    static readonly List<string> names = new();

    /// <summary>True when a recipe of that name is registered.</summary>
    public static bool Has(string name) => recipes.ContainsKey(name);

    /// <summary>The sprite painted by the recipe <paramref name="name"/>. An unknown name logs one warning and gives the white square.</summary>
    public static Sprite Get(string name)
    {
        if (TryGet(name, out var sprite)) return sprite;
        if (warned.Add(name)) Log.Warning($"No sprite named '{name}'; using a white square.");
        return Get("white");
    }

    /// <summary>The sprite painted by the recipe <paramref name="name"/>; false when there is no such recipe.</summary>
    public static bool TryGet(string name, out Sprite sprite)
    {
        if (cache.TryGetValue(name, out sprite!)) return true;
        if (!recipes.TryGetValue(name, out var recipe)) return false;
        sprite = Build(name, recipe);
        cache[name] = sprite;
        return true;
    }

    /// <summary>Paints every registered sprite now, so no frame later pays for it.</summary>
    public static void BuildAll()
    {
        foreach (var n in names)
            if (TryGet(n, out var sprite)) _ = sprite.Texture;
    }

    /// <summary>
    /// Adds (or replaces) a recipe. <paramref name="border"/> is the nine-slice border in pixels (left, bottom, right, top).
    /// </summary>
    public static void Register(string name, int width, int height, Action<SpriteCanvas> paint, Vector4 border = default)
    {
        if (!recipes.ContainsKey(name)) names.Add(name);
        recipes[name] = new Recipe(width, height, border, paint);
        cache.Remove(name);
    }

    static void Add(string name, int size, Action<SpriteCanvas> paint) => Register(name, size, size, paint);

    // The picture is painted when it is first drawn (or painted ahead, see PaintAhead): an image built for a
    // screen not shown yet, such as the banner's ad behind the loading bar, holds the first frame up for nothing.
    static Sprite Build(string name, Recipe recipe) =>
        new(recipe.Width, recipe.Height, () =>
        {
            var canvas = new SpriteCanvas(recipe.Width, recipe.Height);
            recipe.Paint(canvas);
            return canvas.ToTexture("sprite-" + name);
        }, recipe.Border) { Name = name };

    /// <summary>
    /// Paints the sprites <paramref name="names"/> on a worker thread, so that none of them costs the frame that
    /// first draws it (a frame that gets there first waits for the one being painted). Only for recipes that
    /// paint their own canvas and ask the builder for nothing. Unknown names are skipped.
    /// </summary>
    public static Task PaintAhead(params string[] names)
    {
        var sprites = new List<Sprite>(names.Length);
        foreach (var n in names)
            if (TryGet(n, out var sprite) && !sprite.IsMade) sprites.Add(sprite);
        if (sprites.Count == 0) return Task.CompletedTask;
        return Task.Run(() =>
        {
            foreach (var s in sprites) _ = s.Texture;
        });
    }

    /// <summary>Paints the recipe <paramref name="name"/> onto a fresh canvas (for contact sheets and tests).</summary>
    public static SpriteCanvas Paint(string name)
    {
        if (!recipes.TryGetValue(name, out var recipe)) throw new ArgumentException($"no sprite named '{name}'", nameof(name));
        var canvas = new SpriteCanvas(recipe.Width, recipe.Height);
        recipe.Paint(canvas);
        return canvas;
    }

    /// <summary>
    /// Lays every sprite out on one sheet over a mid-grey checkerboard and saves it as a PNG, so the look of all
    /// icons can be checked at a glance. Returns the names in sheet order (row by row).
    /// </summary>
    public static IReadOnlyList<string> SaveContactSheet(string path, int cell = 144, int columns = 10)
    {
        int rows = (names.Count + columns - 1) / columns;
        var sheet = new SpriteCanvas(cell * columns, cell * rows);
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                bool dark = (x + y) % 2 == 0;
                sheet.Fill(Shape2D.Rect(x * cell, y * cell, cell, cell), dark ? new Color(0.33f, 0.35f, 0.4f) : new Color(0.55f, 0.57f, 0.62f));
            }
        for (int i = 0; i < names.Count; i++)
        {
            var c = Paint(names[i]);
            int cx = (i % columns) * cell, cy = (i / columns) * cell;
            // Large sprites are shown at their own size, cropped to the cell.
            sheet.Draw(c, cx + Math.Max(0, (cell - c.Width) / 2), cy + Math.Max(0, (cell - c.Height) / 2));
        }
        sheet.SavePng(path);
        return names;
    }
}
