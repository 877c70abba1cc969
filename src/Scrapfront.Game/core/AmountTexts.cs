using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The "+N" and "-N" texts of gold and scrap amounts that float up, each made once per program run and then reused.</summary>
public static class AmountTexts
{
    private sealed class RunCache { public readonly Dictionary<int, string> plus = new(), minus = new(); }

    public static string Plus(int amount)
    {
        var plus = World.Current.RunState.Get<RunCache>().plus;
        if (!plus.TryGetValue(amount, out var text)) plus[amount] = text = "+" + amount;
        return text;
    }

    public static string Minus(int amount)
    {
        var minus = World.Current.RunState.Get<RunCache>().minus;
        if (!minus.TryGetValue(amount, out var text)) minus[amount] = text = "-" + amount;
        return text;
    }
}
