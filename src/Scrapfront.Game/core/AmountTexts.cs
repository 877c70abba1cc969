using Scrapfront.Engine;

namespace Scrapfront.Game;

/// <summary>The "+N" texts of gold and scrap amounts that float up, each made once per program run and then reused.</summary>
public static class AmountTexts
{
    private sealed class RunCache { public readonly Dictionary<int, string> plus = new(); }

    public static string Plus(int amount)
    {
        var plus = World.Current.RunState.Get<RunCache>().plus;
        if (!plus.TryGetValue(amount, out var text)) plus[amount] = text = "+" + amount;
        return text;
    }
}
