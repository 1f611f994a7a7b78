using System.Numerics;
using Funfair.Engine.Cameras;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Persistence;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Player;

/// <summary>
/// The player's hands and the switch of the player's own camera. Spawning, reviving and the camera hand-off
/// live here; the toys and tools it carries build on the same holding places.
/// </summary>
public partial class PlayerController : Behaviour
{
    public GameObject? m_lightPlayer;
    public Transform? m_transParentBear;
    public Transform? m_transParentRabbit;
    public Transform? m_transParentItemHold;
    public Transform? m_transParentItemHoldCanUse;
    public VirtualCamera m_virtualCameraPlayer = null!;
    public float m_percentBear;
    public float m_percentRabbit;

    /// <summary>The held hand tool (crowbar, steering wheel), or none.</summary>
    public Items? m_itemHoldPlayer;
    /// <summary>The held usable tool (fire extinguisher), or none.</summary>
    public Items? itemHoldCanUsePlayer;
    public Transform? m_parentMapItemHold;
    public Transform? m_parentMapItemHoldCanUse;

    /// <summary>A map starts: the player's own view, at the map's start point.</summary>
    public void OnStartPlayer(Vector3 posSpawn)
    {
        m_virtualCameraPlayer.GameObject.SetActive(true);
        m_lightPlayer?.SetActive(false);
        Transform.SetPos(posSpawn);
        StartToysOnMap();
    }

    /// <summary>A revive: at the checkpoint, with the player's own camera on or off as the map asks.</summary>
    public void OnPlayAgainPlayer(bool stageCamPlayer, Vector3 posSpawn)
    {
        m_lightPlayer?.SetActive(true);
        m_virtualCameraPlayer.GameObject.SetActive(stageCamPlayer);
        Transform.SetPos(posSpawn);
    }

    /// <summary>True hands the view back to the player (crosshair and camera on); false gives it to a scene camera.</summary>
    public void SetCamPlayer(bool stage)
    {
        UIManager.ins.gamePlay.SetActiveMiddleRaycast(stage);
        m_virtualCameraPlayer.GameObject.SetActive(stage);
    }

    public bool CheckHoldItem() => m_itemHoldPlayer != null;

    public bool CheckHoldItemCanUse() => itemHoldCanUsePlayer != null;

    // The rig parks far above the world between maps; tools do not travel to the next map. A tool in the hand when
    // play ends goes back into its map where it last lay within reach: after a revive the map goes on, and a tool
    // switched off with the rig was lost to it for good (the crowbar the freight lift needs, say).
    protected override void OnDisable()
    {
        Transform.Position = new Vector3(0, 1000, 0);
        BackWhereItLay(ref m_itemHoldPlayer, m_parentMapItemHold);
        BackWhereItLay(ref itemHoldCanUsePlayer, m_parentMapItemHoldCanUse);
        m_parentMapItemHold = null;
        m_parentMapItemHoldCanUse = null;
    }

    static void BackWhereItLay(ref Items? held, Transform? mapParent)
    {
        if (held == null) return;
        var watch = held.GetComponent<KeepReachable>();
        if (watch == null || mapParent == null || mapParent.GameObject.IsDestroyed)
        {
            DropForGood(ref held);
            return;
        }
        held.DropItemsNotNumer(mapParent);
        watch.PutBack(sound: false);
        held = null;
    }

    static void DropForGood(ref Items? held)
    {
        if (held == null) return;
        held.GameObject.SetActive(false);
        held.Transform.SetParent(null);
        held = null;
    }

    public void ActiveObj(GameObject obj, bool stage) => obj.SetActive(stage);

    public void SetTagSceneObject(GameObject obj, string tag) => obj.Tag = tag;
}
