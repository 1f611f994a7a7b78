using Funfair.Engine.UI;

namespace Funfair.Bench;

/// <summary>
/// Not a benchmark: writes pictures to look at while tuning the painted sprites and effects
/// (<c>dotnet run -c Release --project bench/Funfair.Bench -- --sprite-sheet sheet.png</c>).
/// </summary>
static class LookSheets
{
    public static bool TryRun(string[] args)
    {
        if (args.Length == 2 && args[0] == "--sprite-sheet")
        {
            var order = SpriteBuilder.SaveContactSheet(args[1]);
            for (int i = 0; i < order.Count; i += 10) Console.WriteLine(string.Join("  ", order.Skip(i).Take(10)));
            return true;
        }
        if (args.Length >= 2 && args[0] == "--fx-shot")
        {
            EffectsShot.Run(args[1], args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 30f);
            return true;
        }
        return false;
    }
}
