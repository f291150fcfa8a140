using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>Every save of the settings file is a write to the disk on the frame that asks for it.</summary>
public class SettingsWritesTests
{
    sealed class CountedSaves : MemorySettingsStore, ISettingsStore
    {
        int batches;
        bool changedInBatch;
        public int Saves;

        protected override void Changed(string key)
        {
            if (batches > 0) changedInBatch = true;
            else Saves++;
        }

        public void BeginBatch() => batches++;

        public void EndBatch()
        {
            if (--batches > 0 || !changedInBatch) return;
            changedInBatch = false;
            Saves++;
        }
    }

    [Fact]
    public void The_goals_popup_forgets_the_colour_order_and_a_won_level_ends_each_in_one_save()
    {
        var saves = new CountedSaves();
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false, settings: saves);
        // The build frame's save, then the popup's.
        Assert.Equal(2, saves.Saves);
        Assert.False(saves.HasKey(BubbleFactory.NumAvailableColorsKey));

        host.RunUntil(() => BubbleLevel.Screen.GameLogic.GameStarted, 5, "play");
        // Winning the level the player reached unlocks the next one: two values change.
        saves.SetInt(GameLogic.NextLevelKey, 2);
        saves.Saves = 0;
        var logic = BubbleLevel.Screen.GameLogic;
        logic.GameState.CollectedCollectables[CollectableBubbleType.Oil] = 1;
        logic.CheckGoals();
        Assert.True(logic.GameWon);
        Assert.Equal((1, 3, 1), (saves.Saves, saves.GetInt(GameLogic.NextLevelKey), saves.GetInt(GameLogic.UnlockedNextLevelKey)));
    }
}
