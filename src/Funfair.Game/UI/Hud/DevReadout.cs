using System.Globalization;
using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine.Input;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.Scenes;
using Funfair.Game.Services;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// A development aid (--dev, F3): one line along the bottom edge saying where the player stands and looks, what
/// is under the crosshair and which camera the view is drawn from. Playing a map in a window from screenshots, a
/// tester reads their way from it instead of guessing it from the walls. While it shows, the same facts (with the
/// eye's place and the time scale) are also kept in <see cref="FileName"/> in the data folder, rewritten every
/// other frame, so a script playing in the window can steer by them as the tester steers by the line.
/// </summary>
public class DevReadout : Behaviour
{
    public Text label = null!;
    public GameObject back = null!;
    InputBinding? toggle;
    int nextRefresh, nextWrite;
    string? filePath;

    /// <summary>The file in the data folder that holds the readout's facts while the line shows.</summary>
    public const string FileName = "dev-readout.txt";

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
        nextWrite = 0;
        // A file left behind from the line's last showing would tell a script the player still stands there.
        if (!Shown && !string.IsNullOrEmpty(filePath))
            try { File.Delete(filePath); } catch (IOException) { }
    }

    protected override void Update()
    {
        if (!Shown) return;
        if (Time.FrameCount >= nextWrite)
        {
            nextWrite = Time.FrameCount + 2;
            WriteFile();
        }
        if (Time.FrameCount < nextRefresh) return;
        nextRefresh = Time.FrameCount + 10;
        label.Value = Describe();
    }

    void WriteFile()
    {
        if (filePath == null)
        {
            if (!Runtime.Current.Settings.TryGetValue("data-dir", out var folder) || string.IsNullOrEmpty(folder)) return;
            filePath = Path.Combine(folder, FileName);
        }
        // Written aside and moved over, so a reader never sees half a line.
        string temp = filePath + ".tmp";
        try
        {
            File.WriteAllText(temp, Facts());
            File.Move(temp, filePath, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Warning($"cannot write the readout file {filePath}: {e.Message}; it is not written again this run");
            filePath = "";
        }
    }

    /// <summary>The readout as one line of name=value pairs, for a script to read.</summary>
    public static string Facts()
    {
        var c = CultureInfo.InvariantCulture;
        string scene = GameController.ins?.mapController?.GameObject.Scene?.Name ?? Runtime.Current.Scenes.ActiveScene?.Name ?? "-";
        var player = GameController.ins?.playerMovement;
        var p = player != null && player.GameObject.ActiveInHierarchy ? player.Transform.Position : new Vector3(float.NaN);
        var cam = Camera.Main;
        var eye = cam != null ? cam.Transform.Position : new Vector3(float.NaN);
        var f = cam != null ? cam.Transform.Forward : Vector3.UnitZ;
        float heading = MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        if (heading < 0) heading += 360f;
        float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * 180f / MathF.PI;
        string aim = UIManager.ins?.gamePlay?.m_selection?._selection?.GameObject.Name ?? "-";
        string live = Runtime.Current.GetSystem<VirtualCameraSystem>()?.Live?.GameObject.Name ?? "-";
        bool captured = Runtime.Current.GetSystem<MouseCapture>()?.Captured ?? false;
        string ad = (GameServices.Ads as LocalAdProvider)?.Showing?.Kind.ToString() ?? "-";
        return string.Format(c, "frame={0} map={1} x={2:0.00} y={3:0.00} z={4:0.00} ex={5:0.00} ey={6:0.00} ez={7:0.00} heading={8:0.0} pitch={9:0.0} timescale={10:0.##} aim={11} cam={12} captured={13} ad={14} shown={15}\n",
            Time.FrameCount, scene, p.X, p.Y, p.Z, eye.X, eye.Y, eye.Z, heading, pitch, Time.TimeScale, aim.Replace(' ', '_'), live.Replace(' ', '_'),
            captured ? 1 : 0, ad, ShownScreens());
    }

    /// <summary>The screens and popups up, by their objects' names, joined with commas ("-" for none).</summary>
    static string ShownScreens()
    {
        var names = new List<string>();
        void Add(Component? screen)
        {
            if (screen != null && !screen.IsDestroyed && screen.GameObject.ActiveInHierarchy) names.Add(screen.GameObject.Name.Replace(' ', '_'));
        }
        var ui = UIManager.ins;
        if (ui != null && !ui.IsDestroyed)
            foreach (Component screen in new Component[] { ui.introUI, ui.homeUI, ui.gamePlay, ui.loadSceneUI, ui.loseUI, ui.winUI, ui.winFullChapterUI })
                Add(screen);
        var popups = PopupManager.ins;
        if (popups != null && !popups.IsDestroyed)
            foreach (Component popup in new Component[] { popups.pausePopup, popups.itemRewardsPopup, popups.settingsPopup, popups.languagesPopup, popups.rateUsPopup })
                Add(popup);
        return names.Count > 0 ? string.Join(",", names) : "-";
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
