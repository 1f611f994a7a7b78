using System.Numerics;
using Funfair.Engine.Animation;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;
using Funfair.Game.Audio;

namespace Funfair.Game.Interactive;

// Doors that slide and swing, the wiper lever, and the small scene operations the derived objects share.
public partial class Items
{
    /// <summary>
    /// Slides one part back by (x, y, z), or two parts apart (the first back, the second forward) so a double
    /// door parts; any other number of parts moves nothing.
    /// </summary>
    public void MoveDo(float x, float y, float z)
    {
        var offset = new Vector3(x, y, z);
        if (lstAnimMove.Count == 1)
            lstAnimMove[0].LocalMoveTo(lstAnimMove[0].LocalPosition - offset, timeMove);
        else if (lstAnimMove.Count == 2)
        {
            lstAnimMove[0].LocalMoveTo(lstAnimMove[0].LocalPosition - offset, timeMove);
            lstAnimMove[1].LocalMoveTo(lstAnimMove[1].LocalPosition + offset, timeMove);
        }
    }

    /// <summary>Swings one part to <see cref="distanceMove"/> degrees about Y, or two parts to opposite angles.</summary>
    public void RotationDo()
    {
        if (lstAnimMove.Count == 1)
            lstAnimMove[0].LocalRotateTo(new Vector3(0, distanceMove, 0), timeMove).SetDelay(delaySoundOpenDoor);
        else if (lstAnimMove.Count == 2)
        {
            lstAnimMove[0].LocalRotateTo(new Vector3(0, distanceMove, 0), timeMove).SetDelay(delaySoundOpenDoor);
            lstAnimMove[1].LocalRotateTo(new Vector3(0, -distanceMove, 0), timeMove).SetDelay(delaySoundOpenDoor);
        }
    }

    /// <summary>Pulls the first moving part down like a lever, then runs <paramref name="completed"/>.</summary>
    public void MoveWipers(Action? completed)
    {
        AudioManager.ins.PlayOther(PreConstsAudio.AUDIO_WIPERS);
        lstAnimMove[0].LocalRotateTo(new Vector3(0, 0, 45), timeMove).OnComplete(() => completed?.Invoke());
    }

    public void SetBoxCollider(bool stage)
    {
        if (m_boxCollider != null) m_boxCollider.Enabled = stage;
    }

    public void SetTagSceneObject(GameObject obj, string tag) => obj.Tag = tag;

    public void ActiveSceneObject(GameObject? obj, bool stage) => obj?.SetActive(stage);

    /// <summary>Shows the tutorial arrow while the player aims here (the selection ray calls it every such frame).</summary>
    public void ActiveArrowTutorials()
    {
        if (m_arrowTutorials != null && !m_arrowTutorials.ActiveSelf) m_arrowTutorials.SetActive(true);
    }

    /// <summary>Takes the tutorial arrow away for good: the player has learned this object.</summary>
    public void HideArrowTutorials()
    {
        if (m_arrowTutorials == null) return;
        m_arrowTutorials.SetActive(false);
        m_arrowTutorials = null;
    }

    public void SetMainTextureColor(Material material, Texture? texture) => material.MainTexture = texture;

    public void SetAnim(Animator animator, string name) => animator.SetTrigger(name);

    public void SetNullHighlightEffect() => m_highlightEffect = null;
}
