/*
 * Registers one scene per view name; each builds the bubble level and adds a MenusCheck component
 * that carries the name. Once the game is live and started, the component's coroutine calls the
 * level's own screen and logic until the wanted menu or state is reached. The level number is set
 * before the level is built, and the view is handed over before Start launches the coroutine that
 * reads it.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using System.Collections;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Flow;
using EcoArcade.Platform.Events;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Showcase;

/// <summary>The bubble level with one of its menus open, for looking at (--scene BubbleMenus.Pause and so on):
/// Pause, Confirm, Boosters, Coins, Progress (two stars and a reached goal), OutOfBubbles, OilLost, Won, and the tutorial
/// panels of levels 1, 6 and 11 (Tutorial1, Tutorial6, Tutorial11). The goals popup shows in the first second and a half
/// of each.</summary>
public static class BubbleMenusShowcase
{
    static readonly string[] Views = { "Goals", "Pause", "Confirm", "Boosters", "Coins", "Progress", "OutOfBubbles", "OilLost", "Won", "Tutorial1", "Tutorial6", "Tutorial11" };

    public static void Register(SceneManager scenes)
    {
        foreach (var view in Views)
            scenes.Register("BubbleMenus." + view, () =>
            {
                // Takes the digits after the word, so Tutorial11 gives level 11; the other views
                // use level 2. A new Tutorial view needs its number in the name, since int.Parse
                // throws without one.
                StaticClass.Level = view.StartsWith("Tutorial", StringComparison.Ordinal) ? int.Parse(view["Tutorial".Length..]) : 2;
                BubbleOilScene.Build();
                new GameObject("MenusCheck").AddComponent<MenusCheck>(c => c.View = view);
            });
    }

    sealed class MenusCheck : Component
    {
        public string View = "";

        protected override void Start() => StartCoroutine(Show());

        IEnumerator Show()
        {
            // The tutorial views need only their level, so the coroutine ends here. Goals waits
            // like the others but has no case below, which leaves the level as it started.
            if (View.StartsWith("Tutorial", StringComparison.Ordinal)) yield break;
            yield return Wait.Until(() => GameLogic.instance.IsLive() && GameLogic.instance.GameStarted);
            var screen = GameScreen.instance;
            switch (View)
            {
                case "Pause": screen.OnPauseButtonPressed(); break;
                case "Confirm":
                    screen.OnPauseButtonPressed();
                    // Peek throws on an empty stack, so the restart button can be pressed only
                    // after the pause popup has been added.
                    yield return Wait.Until(() => screen.CurrentPopups.Count > 0);
                    screen.CurrentPopups.Peek().GetComponent<PausePopup>()!.OnRestartButtonPressed();
                    break;
                case "Boosters":
                    screen.OpenPopup(InGameBoosterButton.BuyBoostersPopupPath, p => p.GetComponent<BuyBoostersPopup>()!
                        .SetBooster(PurchasableBoosterBubbleType.RainbowBubble, screen.inGameBoostersWidget.buttons[1]));
                    break;
                case "Coins": screen.OpenCoinsPopup(); break;
                case "Progress":
                    // Ten points past the two-star score make sure that the second star's
                    // threshold is crossed, whatever the level sets it to.
                    screen.GameUi.UpdateScore(screen.levelInfo.Star2Score + 10);
                    EventManager.RaiseEvent(new CollectablesCollectedEvent(CollectableBubbleType.Oil, 5));
                    break;
                case "OilLost": screen.GameLogic.OilDropMissed(); break;
                case "Won":
                    screen.GameLogic.UpdateScore(screen.levelInfo.Star2Score + 10);
                    screen.OpenWinPopup();
                    break;
                case "OutOfBubbles":
                    screen.PlayerBubbles.NumBubblesLeft = 1;
                    screen.GameLogic.CheckGoals();
                    break;
            }
        }
    }
}
