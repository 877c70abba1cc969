namespace Scrapfront.Game;

/// <summary>One level of a command module: its price in scrap and what it does.</summary>
public sealed class CMItemInfo
{
    public int cost;
    public string desp = "";

    public CMItemInfo(int cost, string desp)
    {
        this.cost = cost;
        this.desp = desp;
    }
}
