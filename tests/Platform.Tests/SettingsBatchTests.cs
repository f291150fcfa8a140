/*
 * Checks when FileSettingsStore writes to disk while batches are open. The first test opens and
 * closes nested batches by hand; the second lets a scene's component write settings during its
 * first frame. Both flush before looking at the file, so that a save still pending cannot pass for
 * one held back.
 */
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Testing;

namespace EcoArcade.Platform.Tests;

/// <summary>Changes made together are saved once: a scene's first frame must not write the file for each.</summary>
public sealed class SettingsBatchTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ecoarcade-batch-").FullName;
    string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Loads a new store, so the value comes from the file and not from the writer's memory; -1
    /// means the key was not saved.
    /// </summary>
    int Saved(string key) => new FileSettingsStore(FilePath, new Log(capture: true, echo: false)).GetInt(key, -1);

    [Fact]
    public void Changes_in_a_batch_reach_the_file_when_the_outermost_batch_ends_and_at_once_outside_one()
    {
        var store = new FileSettingsStore(FilePath, new Log(capture: true, echo: false));
        ISettingsStore settings = store;
        settings.BeginBatch();
        settings.BeginBatch();
        store.SetInt("a", 1);
        settings.EndBatch();
        // Two begins and one end leave a batch open, so this change is held back too.
        store.SetInt("b", 2);
        Assert.False(File.Exists(FilePath));

        store.Flush();
        Assert.False(File.Exists(FilePath));

        settings.EndBatch();
        store.Flush();
        Assert.Equal((1, 2), (Saved("a"), Saved("b")));

        settings.EndBatch();   // one too many changes nothing
        store.SetInt("a", 3);
        store.Flush();
        Assert.Equal(3, Saved("a"));
    }

    sealed class Writer : Component
    {
        public bool SavedBeforeStart;
        protected override void Awake() => Game.Settings.SetInt("built", 1);
        protected override void Start()
        {
            var store = (FileSettingsStore)Game.Settings;
            // Forces out any queued save: a file found afterwards would mean that Awake's change
            // was written before the starts were over.
            store.Flush();
            SavedBeforeStart = File.Exists(store.FilePath);
            Game.Settings.SetInt("started", 2);
        }
        protected override void Update() => Game.Settings.SetInt("updated", 3);
    }

    [Fact]
    public void A_scene_built_and_started_in_one_frame_saves_its_settings_after_its_starts_and_later_frames_at_once()
    {
        var host = new HeadlessHost(settings: new FileSettingsStore(FilePath, new Log(capture: true, echo: false)));
        Writer writer = null;
        host.Runtime.Scenes.Register("Writes", () => writer = new GameObject("Writer").AddComponent<Writer>());
        host.Runtime.Scenes.Load("Writes");
        host.RunFrames(1);
        host.Runtime.Settings.Flush();

        Assert.False(writer.SavedBeforeStart);
        Assert.Equal((1, 2, 3), (Saved("built"), Saved("started"), Saved("updated")));
    }
}
