using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>The exit button of the lucky box's two panels: it leaves the stage and keeps what was done.</summary>
public class FindPathMarblesUI : Behaviour
{
    public BoxLuckyRabbit? m_boxLuckyRabbit;
    /// <summary>True on the rings' panel, false on the maze's.</summary>
    public bool m_rotCircle;

    protected override void OnEnable() => m_boxLuckyRabbit = GameObject.FindFirstObjectOfType<BoxLuckyRabbit>();

    public void ExitBtn()
    {
        if (m_boxLuckyRabbit == null) return;
        if (m_rotCircle) m_boxLuckyRabbit.BackGameRotCircle();
        else m_boxLuckyRabbit.BackGameRotBox();
    }

    /// <summary>A tap on the wiper button <paramref name="index"/> of the box, as the keys give it.</summary>
    public void PressWiper(int index)
    {
        if (m_boxLuckyRabbit == null || index >= m_boxLuckyRabbit.m_lstPressWipers.Count) return;
        m_boxLuckyRabbit.m_lstPressWipers[index].ClickWipers();
    }
}
