/*
 * Builds one counter per supported goal and keeps the created objects in goalWidgets so that Reset
 * can remove them. Initialize picks template and picture by goal type; Add creates the counter and
 * fills in picture and text, then the counter's own Initialize sets the kind and the number to
 * count down. A goal on a random colour is first resolved to a real colour through the level's
 * bubble pools.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The row of goal counters, made anew for each level in goal order.</summary>
public sealed class LevelGoalsWidget : Component
{
    public Prefab CollectBubblesGoalTemplate, CollectCollectablesGoalTemplate, CollectLeavesGoalTemplate;
    public List<Sprite> BubbleSprites = new();
    public List<Sprite> CollectableSprites = new();
    public Sprite LeafSprite;
    public List<GameObject> goalWidgets = new();

    public void Initialize(List<LevelGoal> goals, List<ObjectPool> randomizedBubblePools)
    {
        // The old list is replaced, not emptied: Reset has to run before a second Initialize, or
        // the earlier counters stay in the row with nothing left here to remove them.
        goalWidgets = new List<GameObject>(goals.Count);
        foreach (var goal in goals)
        {
            switch (goal)
            {
                case CollectBubblesGoal g:
                    Add<CollectBubblesGoalWidget>(CollectBubblesGoalTemplate, Pictures.At(BubbleSprites, (int)g.Type), g.Amount).Initialize(g.Type, g.Amount);
                    break;
                // The random type's value is an index into the pools. With 2 pools, values 0 and 1
                // resolve here, while 2 falls through to the logging case below.
                case CollectRandomBubblesGoal g when (int)g.Type < randomizedBubblePools.Count:
                    var pool = randomizedBubblePools[(int)g.Type];
                    // A bubble is borrowed just to read its colour and the sprite on its first
                    // child, and goes back to the pool once both are used.
                    var bubble = pool.GetObject();
                    var color = bubble.GetComponent<ColorBubble>().Type;
                    var picture = bubble.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()?.Sprite;
                    Add<CollectBubblesGoalWidget>(CollectBubblesGoalTemplate, picture, g.Amount).Initialize(color, g.Amount);
                    // Written back to the goal, so LevelGoalsPopup can fall back on this colour
                    // when its stored colour list is too short.
                    g.ConcreteType = color;
                    pool.ReturnObject(bubble);
                    break;
                case CollectRandomBubblesGoal g:
                    Game.Log.Info($"goal on {g.Type} has no colour among the level's {randomizedBubblePools.Count}; it gets no counter");
                    break;
                case CollectCollectablesGoal g:
                    Add<CollectCollectablesGoalWidget>(CollectCollectablesGoalTemplate, Pictures.At(CollectableSprites, (int)g.Type), g.Amount).Initialize(g.Type, g.Amount);
                    break;
                case CollectLeavesGoal g:
                    Add<CollectLeavesGoalWidget>(CollectLeavesGoalTemplate, LeafSprite, g.Amount).Initialize(g.Amount);
                    break;
            }
        }
    }

    public void Reset()
    {
        foreach (var widget in goalWidgets)
        {
            // Out of the row at once, so a restart's new counters take its place in the same frame.
            widget.SetActive(false);
            Game.Destroy(widget);
        }
        goalWidgets.Clear();
    }

    /// <summary>
    /// The text is written here because StartCount sets only the number and the tick; the label
    /// would otherwise stay stale until the first Collect.
    /// </summary>
    T Add<T>(Prefab template, Sprite picture, int amount) where T : LevelGoalWidget
    {
        var go = template.Instantiate(Transform);
        var counter = go.GetComponent<T>();
        counter.Image.Sprite = picture;
        counter.Text.Text = amount.ToString();
        goalWidgets.Add(go);
        return counter;
    }

}
