using System.Globalization;
using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Scenes;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// A development aid (--dev, F3): one line along the bottom edge saying where the player stands and looks, what
/// is under the crosshair and which camera the view is drawn from. Playing a map in a window from screenshots, a
/// tester reads their way from it instead of guessing it from the walls.
/// </summary>
public class DevReadout : Behaviour
{
    public Text label = null!;
    public GameObject back = null!;
    InputBinding? toggle;
    int nextRefresh;

    /// <summary>Builds the line, hidden, under <paramref name="root"/>, in development runs only.</summary>
    public static DevReadout? Build(Transform root)
    {
        if (!(Runtime.Current.Settings.TryGetValue("dev", out var dev) && dev == "1")) return null;
        // The behaviour sits on a holder that stays active, so hiding the line does not stop its key.
        var holder = Ui.Stretch(root, "DevReadout");
        var panel = Ui.Image(holder, "Back", Ui.BottomLeft, new Vector2(960, 22), new Vector2(1920, 44), new Color(0f, 0f, 0f, 0.7f));
        panel.RaycastTarget = false;
        var text = Ui.PlainLabel(panel.Transform, "Line", "", Ui.Center, Vector2.Zero, new Vector2(1890, 44), 26, Color.White, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        var readout = holder.GameObject.AddComponent<DevReadout>();
        readout.label = text;
        readout.back = panel.GameObject;
        panel.GameObject.SetActive(false);
        return readout;
    }

    bool Shown => back.ActiveSelf;

    protected override void Start()
    {
        var bindings = Runtime.Current.GetSystem<DesktopBindings>();
        toggle = bindings.Press(null, new InputTrigger[] { Key.F3 }, Toggle);
    }

    protected override void OnDestroy()
    {
        if (toggle != null) Runtime.Current.GetSystem<DesktopBindings>().Remove(toggle);
    }

    public void Toggle()
    {
        back.SetActive(!Shown);
        nextRefresh = 0;
    }

    protected override void Update()
    {
        if (!Shown || Time.FrameCount < nextRefresh) return;
        nextRefresh = Time.FrameCount + 10;
        label.Value = Describe();
    }

    /// <summary>The line's words: scene, feet, heading (0° looks along +Z, 90° along +X), pitch, aim and camera.</summary>
    public static string Describe()
    {
        var c = CultureInfo.InvariantCulture;
        string scene = GameController.ins?.mapController?.GameObject.Scene?.Name ?? Runtime.Current.Scenes.ActiveScene?.Name ?? "-";
        var player = GameController.ins?.playerMovement;
        string feet = "-";
        if (player != null && player.GameObject.ActiveInHierarchy)
        {
            var p = player.Transform.Position;
            feet = string.Format(c, "({0:0.0}, {1:0.0}, {2:0.0})", p.X, p.Y, p.Z);
        }
        string look = "-";
        var cam = Camera.Main;
        if (cam != null)
        {
            var f = cam.Transform.Forward;
            float heading = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
            if (heading < 0) heading += 360f;
            float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * 180f / MathF.PI;
            look = string.Format(c, "heading {0:0}°  pitch {1:0}°", heading, pitch);
        }
        var aimed = UIManager.ins?.gamePlay?.m_selection?._selection;
        string aim = aimed != null ? aimed.GameObject.Name : "-";
        string live = Runtime.Current.GetSystem<VirtualCameraSystem>()?.Live?.GameObject.Name ?? "-";
        float dt = Time.UnscaledDeltaTime;
        string fps = dt > 0 ? (1f / dt).ToString("0", c) : "-";
        return $"{scene}  {feet}  {look}  aim {aim}  cam {live}  fps {fps}";
    }
}
