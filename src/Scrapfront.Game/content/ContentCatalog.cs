namespace Scrapfront.Game;

/// <summary>
/// The loaders <see cref="GameContent.LoadAll"/> runs, in this order: tables first, then the templates that use them, then the
/// levels that name the templates. Each content kind adds its loader here.
/// </summary>
internal static class ContentCatalog
{
    internal static IContentLoader[] Create() => new IContentLoader[]
    {
        new TextTableLoader(),
        new DamageTableLoader(),
        new CreepLoader(),
        new TowerLoader(),
        new TroopLoader(),
        new AbilityLoader(),
        new LevelCatalog(),
        new CampaignLoader(),
        new Showcase(),
        new CampaignDialoguesLoader(),
    };
}
