using Scrapfront.Engine;

namespace Scrapfront.Game;

public sealed partial class UILevelSelect
{
    /// <summary>One level's spot on the map: the button with its star slots, its stars and its locked cover.</summary>
    public sealed class UILevelItem : UIButton
    {
        public GameObject? starBG, star1, star2, star3, disabledObj;

        public UILevelItem(GameObject root) : base(root) { }

        /// <summary>Finds "StarsBG", the stars of "Stars" (child 0 is the first star, child 1 the third, child 2 the second) and "Disabled".</summary>
        public override void Init(bool playStandardButtonPress = true)
        {
            base.Init(playStandardButtonPress);
            starBG = rootT.Find("StarsBG")?.gameObject;
            var stars = rootT.Find("Stars");
            if (stars != null && stars.childCount >= 3)
            {
                star1 = stars.GetChild(0).gameObject;
                star3 = stars.GetChild(1).gameObject;
                star2 = stars.GetChild(2).gameObject;
            }
            disabledObj = rootT.Find("Disabled")?.gameObject;
        }

        public void SetStar(int lvl)
        {
            star1?.SetActive(lvl > 0);
            star2?.SetActive(lvl > 1);
            star3?.SetActive(lvl > 2);
        }

        public void SetInteractable(bool flag)
        {
            if (button != null) button.interactable = flag;
            starBG?.SetActive(flag);
            disabledObj?.SetActive(!flag);
        }

        public bool IsInteractable() => button != null && button.interactable;

        public static new UILevelItem Clone(GameObject srcObj, string name, System.Numerics.Vector3 posOffset)
        {
            var item = new UILevelItem(UI.Clone(srcObj, name, posOffset));
            item.Init();
            return item;
        }
    }
}
