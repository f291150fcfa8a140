/*
 * Checks how JsonReader turns JSON text into typed records when a list's element type has several
 * kinds. Kinds maps a base type to the classes that a record's "Kind" key may name, and Read
 * passes it along with the record name used in error messages. Good input has to keep field
 * defaults and build the named class, and faulty input has to end in a RecordFormatException that
 * tells record, field path and problem.
 */
using EcoArcade.Platform.Content;

namespace EcoArcade.Platform.Tests;

public class RecordKindsReaderTests
{
    public enum Tint { Red, Blue }
    public class Shape { }
    public class Circle : Shape { public Tint Tint; public float Radius; }
    public class Square : Shape { public int Side; }
    /// <summary>
    /// Abstract, unlike Shape, so a record without a Kind can't fall back on the base type: {} is a
    /// plain Shape in Items but an error in Rules.
    /// </summary>
    public abstract class Rule { }
    public class Limit : Rule { public int Most; }
    public class Drawing
    {
        /// <summary>
        /// The initial value shows that a field missing from the JSON keeps what the class gave it.
        /// </summary>
        public int Count = 7;
        public List<Shape> Items = new();
        public List<Rule> Rules = new();
    }

    static readonly RecordKinds Kinds = new RecordKinds()
        .Add<Shape>(typeof(Circle), typeof(Square))
        .Add<Rule>(typeof(Limit));

    static Drawing Read(string json) => JsonReader.FromJson<Drawing>(json, "Shapes/1", Kinds);

    [Fact]
    public void Items_become_their_named_kinds_with_the_kind_key_anywhere_and_defaults_kept()
    {
        // Tint stands before Kind in the first item, so the reader can't settle the fields until
        // it has looked through the record for its kind.
        var d = Read("""
            { "Items": [ { "Tint": "Blue", "Kind": "Circle", "Radius": 0.5 }, { "Kind": "Square", "Side": 3 }, {}, null ],
              "Rules": [ { "Kind": "Limit", "Most": 4 } ] }
            """);
        Assert.Equal(7, d.Count);
        var circle = Assert.IsType<Circle>(d.Items[0]);
        Assert.Equal((Tint.Blue, 0.5f), (circle.Tint, circle.Radius));
        Assert.Equal(3, Assert.IsType<Square>(d.Items[1]).Side);
        Assert.IsType<Shape>(d.Items[2]);
        Assert.Null(d.Items[3]);
        Assert.Equal(4, Assert.IsType<Limit>(Assert.Single(d.Rules)).Most);
    }

    /// <summary>
    /// The path stops at the element when its kind is at fault and goes on to the field when a
    /// value is. Lines count from 1. "Red, Blue" is listed because .NET's enum parsing takes comma
    /// lists, and this one would come out as Blue (0 | 1). Bad JSON syntax and a null record have
    /// no field to name, so their path is empty.
    /// </summary>
    [Theory]
    [InlineData("""{"Items":[{"Kind":"Circle"},{"Kind":"Blob"}]}""", "Items[1]", "unknown Kind \"Blob\" (line 1)")]
    [InlineData("""{"Count":"seven"}""", "Count", "expected a whole number (line 1)")]
    [InlineData("""{"Items":[{"Kind":"Circle","Radius":true}]}""", "Items[0].Radius", "expected a number (line 1)")]
    [InlineData("""{"Items":{}}""", "Items", "expected a list [ ... ] (line 1)")]
    [InlineData("""{"Rules":[3]}""", "Rules[0]", "expected a Rule record { ... } (line 1)")]
    [InlineData("{\n\"Items\":[\n{\"Kind\":\"Circle\",\"Tint\":\"Rad\"}]}", "Items[0].Tint", "unknown Tint \"Rad\"; one of Red, Blue (line 3)")]
    [InlineData("""{"Items":[{"Kind":"Circle","Tint":"Red, Blue"}]}""", "Items[0].Tint", "unknown Tint \"Red, Blue\"; one of Red, Blue (line 1)")]
    [InlineData("""{"Items":[{"Kind":"Circle","Tint":1}]}""", "Items[0].Tint", "Tint must be a name in quotes; one of Red, Blue (line 1)")]
    [InlineData("""{"Items":[{"Kind":"Square","Sides":4}]}""", "Items[0].Sides", "unknown field \"Sides\" in Square (line 1)")]
    [InlineData("""{"Rules":[{"Most":2}]}""", "Rules[0]", "no \"Kind\" given; one of Limit (line 1)")]
    [InlineData("{\"Count\":3,\n oops}", "", "'o' is an invalid start of a property name. Expected a '\"'. (line 2)")]
    [InlineData("null", "", "the record is null")]
    public void A_faulty_record_is_refused_naming_the_record_the_field_and_the_problem(string json, string path, string problem)
    {
        var e = Assert.Throws<RecordFormatException>(() => Read(json));
        Assert.Equal(("Shapes/1", path, problem), (e.RecordName, e.FieldPath, e.Problem));
        // The message has to fit one log line, and leaves out the comma and path when the path is
        // empty.
        Assert.DoesNotContain("\n", e.Message);
        Assert.StartsWith(path.Length == 0 ? "Shapes/1: " : $"Shapes/1, {path}: ", e.Message);
    }
}
