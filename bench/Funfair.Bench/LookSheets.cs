using Funfair.Engine.UI;
using Funfair.Game.UI.Icons;

namespace Funfair.Bench;

/// <summary>
/// Not a benchmark: writes a contact sheet of every painted sprite to look at while tuning them
/// (<c>dotnet run -c Release --project bench/Funfair.Bench -- --sprite-sheet sheet.png</c>). The effects are looked
/// at in the game's own window with <c>--scene EffectsRoom</c>.
/// </summary>
static class LookSheets
{
    public static bool TryRun(string[] args)
    {
        if (args.Length == 2 && args[0] == "--sprite-sheet")
        {
            GameIcons.Register();
            var order = SpriteBuilder.SaveContactSheet(args[1]);
            for (int i = 0; i < order.Count; i += 10) Console.WriteLine(string.Join("  ", order.Skip(i).Take(10)));
            return true;
        }
        if (args.Length == 2 && args[0] == "--sound-wavs")
        {
            SoundWaves.Run(args[1]);
            return true;
        }
        return false;
    }
}
