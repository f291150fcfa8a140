using System.Runtime.CompilerServices;
using System.Text.Json;

namespace EcoArcade.Module.QuizScreen;

/// <summary>The quiz resource read into its questions. The packaged text is the same string for the whole process, so
/// what is read from it is kept, and it can be read ahead on a worker thread: the first read of this shape of JSON
/// costs a frame's time and more.</summary>
public static class QuizBook
{
    /// <summary>The quiz in the language the screens are in.</summary>
    public static string ResourceName => Texts.Now.QuizResource;

    /// <summary>A text and what it holds; <see cref="Error"/> set instead when it is not readable.</summary>
    public sealed record Read(string Text, ListQuiz List, string Error);

    // A read for each text, kept no longer than its text: runtimes in two languages, or a test's own quiz, each
    // keep theirs.
    static readonly ConditionalWeakTable<string, Task<Read>> reads = new();

    /// <summary>Starts reading <paramref name="runtime"/>'s quiz, in its language, on a worker thread.</summary>
    public static void ReadAhead(Runtime runtime) => ReadAhead(runtime.Resources.LoadText(Texts.Of(runtime).QuizResource));

    /// <summary>Starts reading the text on a worker thread; a later <see cref="Load"/> of the same text waits for it.</summary>
    public static void ReadAhead(string text)
    {
        if (text != null) reads.GetValue(text, static t => Task.Run(() => Parse(t)));
    }

    /// <summary>The current runtime's quiz; null when it has no quiz resource.</summary>
    public static Read Load()
    {
        var text = Game.Resources.LoadText(ResourceName);
        return text == null ? null : reads.GetValue(text, static t => Task.FromResult(Parse(t))).Result;
    }

    static Read Parse(string text)
    {
        try { return new Read(text, JsonReader.FromJson<ListQuiz>(text), null); }
        catch (JsonException e) { return new Read(text, null, e.Message); }
    }
}
