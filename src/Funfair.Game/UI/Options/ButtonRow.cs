using Funfair.Engine.UI;

namespace Funfair.Game.UI.Options;

/// <summary>A row that is one button (reset to defaults).</summary>
public sealed class ButtonRow : OptionRow
{
    readonly Button button;

    public ButtonRow(Button button) => this.button = button;

    public override bool Adjust(int step) => step > 0;

    public override void Activate() => button.Click();

    public override void Refresh() { }
}
