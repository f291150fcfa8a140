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

    sealed record Reading(string Text, Task<Read> Task);

    static volatile Read last;
    static volatile Reading ahead;

    /// <summary>Starts reading the quiz of the language in use from <paramref name="resources"/> on a worker thread.</summary>
    public static void ReadAhead(ResourceRegistry resources) => ReadAhead(resources.LoadText(ResourceName));

    /// <summary>Starts reading the text on a worker thread; a later <see cref="Load"/> of the same text waits for it.</summary>
    public static void ReadAhead(string text)
    {
        if (text == null || ReferenceEquals(last?.Text, text)) return;
        ahead = new Reading(text, Task.Run(() => Parse(text)));
    }

    /// <summary>The current runtime's quiz; null when it has no quiz resource.</summary>
    public static Read Load()
    {
        var text = Game.Resources.LoadText(ResourceName);
        if (text == null) return null;
        var known = last;
        if (known != null && ReferenceEquals(known.Text, text)) return known;
        var pending = ahead;
        if (pending != null && ReferenceEquals(pending.Text, text)) return pending.Task.Result;
        return Parse(text);
    }

    static Read Parse(string text)
    {
        Read read;
        try { read = new Read(text, JsonReader.FromJson<ListQuiz>(text), null); }
        catch (JsonException e) { read = new Read(text, null, e.Message); }
        last = read;
        return read;
    }
}
