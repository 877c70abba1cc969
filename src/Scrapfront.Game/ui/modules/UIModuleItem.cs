/*
 * Defines one clickable shop item, both its node tree and the references used to update it. Create
 * builds the children first, then wraps the root and calls Init, which looks the bars and scrap
 * mark up by name. After that the shop's Fill writes icon, name and price and passes the level to
 * SetLevel, while OnItem toggles the highlight.
 */
using System.Numerics;
using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UICommandModule
{
    /// <summary>A shop item: the module's icon, name and next price, and its four level bars (children 0 to 3 of "Bar").</summary>
    public sealed class UIModuleItem : UIButton
    {
        public GameObject bar1 = null!, bar2 = null!, bar3 = null!, bar4 = null!;
        /// <summary>The scrap mark beside the price (hidden once every level is bought).</summary>
        public GameObject scrapIcon = null!;

        public UIModuleItem(GameObject root) : base(root) { }

        public override void Init(bool playStandardButtonPress = true)
        {
            base.Init(playStandardButtonPress);
            // Relies on the names and child order that Create and Bars produce; renaming "Bar" or
            // adding a child ahead of its four pictures breaks this lookup.
            var bar = rootT.Find("Bar")!;
            (bar1, bar2, bar3, bar4) = (bar.GetChild(0).gameObject, bar.GetChild(1).gameObject, bar.GetChild(2).gameObject, bar.GetChild(3).gameObject);
            scrapIcon = rootT.Find("ScrapIcon")!.gameObject;
        }

        /// <summary>Bar n is lit once level n − 1 is owned.</summary>
        public void SetLevel(int level)
        {
            // A negative level lights no bar, 0 lights only the first, 2 the first three, and 3 or
            // more all four.
            bar1.SetActive(level >= 0);
            bar2.SetActive(level > 0);
            bar3.SetActive(level > 1);
            bar4.SetActive(level > 2);
        }

        public static UIModuleItem Create(Transform parent, string name, Vector2 pos)
        {
            var size = new Vector2(ItemWidth, ItemHeight);
            var rt = UIFactory.Node(parent, name, UIFactory.topLeft, pos, size);
            UIFactory.AddImage(rt, SpriteIds.Button, Vector4.One, true, true).sliceBorder = 18f;
            var button = rt.gameObject.AddComponent<Button>();
            UIFactory.Picture(rt.transform, "Image", UIFactory.top, new Vector2(0f, 10f), new Vector2(84f, 84f), "");
            UIFactory.Label(rt.transform, "TextAlt", UIFactory.top, new Vector2(0f, 98f), new Vector2(size.X - 6f, 28f), "", UITheme.small,
                wrap: false);
            // The dark track stays visible at the same position as the coloured row, so levels not
            // yet reached show as empty bars.
            Bars(rt.transform, "BarTrack", new Vector4(0.16f, 0.17f, 0.2f, 1f), true);
            Bars(rt.transform, "Bar", Vector4.One, false);
            UIFactory.Picture(rt.transform, "ScrapIcon", UIFactory.bottomLeft, new Vector2(44f, -8f), new Vector2(26f, 26f), SpriteIds.Scrap);
            UIFactory.Label(rt.transform, "Text", UIFactory.bottomLeft, new Vector2(74f, -8f), new Vector2(size.X - 84f, 28f), "", UITheme.small,
                TextAlign.Left, UITheme.scrap, wrap: false);
            UIFactory.SelectedOverlay(rt.transform);
            button.hoverOverlay = UIFactory.Overlay(rt.transform, "Hovered", UITheme.hovered).gameObject;
            UIFactory.Overlay(rt.transform, "Disabled", UITheme.disabled);
            // Comes after every child is made, because Init searches the finished tree.
            var item = new UIModuleItem(rt.gameObject);
            item.Init();
            return item;
        }

        /// <summary>Wide enough for the longest English module name on one line at the 14 px floor of an 800x600 window.</summary>
        public const float ItemWidth = 292f, ItemHeight = 178f;

        /// <summary>
        /// Makes one row of four bars. shown sets whether they start active: true for the fixed
        /// track, false for the row that SetLevel switches.
        /// </summary>
        private static void Bars(Transform parent, string name, Vector4 color, bool shown)
        {
            var row = UIFactory.Node(parent, name, UIFactory.top, new Vector2(0f, 128f), new Vector2(4 * 46f, 12f));
            for (int i = 0; i < 4; i++)
            {
                // Each 42 wide bar sits 2 into its 46 wide cell, leaving 4 between bars; the last
                // spans 140 to 182 of the row's 184.
                var bar = UIFactory.Picture(row.transform, "Bar" + (i + 1), UIFactory.topLeft, new Vector2(i * 46f + 2f, 0f), new Vector2(42f, 12f),
                    "ui/level_bar");
                bar.color = color;
                bar.gameObject.SetActive(shown);
            }
        }
    }
}
