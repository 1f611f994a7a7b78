using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Puzzles;

/// <summary>One numbered point of the lock box's board (<see cref="Items.idNumber"/>): tapping it lights it green and tells the box.</summary>
public class PointConnect : Items
{
    public LockBox? m_lockBox;

    public void ClickPoint()
    {
        AudioManager.ins.Click();
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        SetTextureColor(textureGreen);
        m_lockBox?.ClickLockBox(idNumber);
    }

    public void SetTextureColor(Texture? _texture)
    {
        if (meshRender != null) meshRender.Material.MainTexture = _texture;
    }
}
