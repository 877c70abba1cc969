namespace Scrapfront.Game;

/// <summary>The "+N" texts of gold and scrap amounts that float up, each made once and then reused.</summary>
public static class AmountTexts
{
    private static readonly Dictionary<int, string> plus = new();

    public static string Plus(int amount)
    {
        if (!plus.TryGetValue(amount, out var text)) plus[amount] = text = "+" + amount;
        return text;
    }
}
