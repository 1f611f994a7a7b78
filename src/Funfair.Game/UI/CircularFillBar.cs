using System.Globalization;
using System.Numerics;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>
/// A bench piece for the sliced sprite: held Space grows the drawn size and reports it. No scene of the game
/// carries it; it is here to try the nine-slice drawing by hand.
/// </summary>
public class CircularFillBar : Behaviour
{
    public const string SpriteName = "image256x128";

    /// <summary>Kept for the bench set-up; none of the steps move it.</summary>
    public Component? rb;
    public SpriteRenderer sprRend = null!;

    InputBinding? grow;

    protected override void Awake()
    {
        // Set up with the renderer on its own object, the field may still be empty when it wakes.
        sprRend ??= GameObject.GetComponent<SpriteRenderer>()!;
        sprRend.DrawMode = SpriteDrawMode.Sliced;
    }

    protected override void Start()
    {
        Register();
        sprRend.Sprite = SpriteBuilder.Get(SpriteName);
    }

    protected override void OnEnable() =>
        grow = Runtime.Current.GetSystem<DesktopBindings>().Hold(null, new InputTrigger[] { Key.Space }, whileHeld: Grow);

    protected override void OnDisable()
    {
        if (grow != null) Runtime.Current.GetSystem<DesktopBindings>().Remove(grow);
        grow = null;
    }

    void Grow()
    {
        sprRend.Size += new Vector2(0.05f, 0.01f);
        var size = sprRend.Size;
        Log.Info("Sprite size: (" + size.X.ToString("F2", CultureInfo.InvariantCulture) + ", " + size.Y.ToString("F2", CultureInfo.InvariantCulture) + ")");
    }

    /// <summary>A rounded bar with a border wide enough to show the nine slices at work.</summary>
    public static void Register()
    {
        if (SpriteBuilder.Has(SpriteName)) return;
        SpriteBuilder.Register(SpriteName, 256, 128, c =>
        {
            c.FillOutlined(Shape2D.Rect(4, 4, 248, 120, 48), Paint2D.Vertical(4, new Color(0.98f, 0.75f, 0.3f), 124, new Color(0.85f, 0.4f, 0.15f)),
                new Color(0.35f, 0.15f, 0.05f), 6);
            c.Fill(Shape2D.Rect(24, 16, 208, 30, 15), new Color(1, 1, 1, 0.35f));
        }, new Vector4(56, 56, 56, 56));
    }
}
