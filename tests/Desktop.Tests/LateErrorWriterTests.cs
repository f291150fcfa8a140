/*
 * Sends text through several Write and WriteLine overloads of LateErrorWriter and compares the
 * joined result; creating the writer must not yet call the function that supplies its target.
 */
using EcoArcade.Desktop.App;

namespace EcoArcade.Desktop.Tests;

public class LateErrorWriterTests
{
    [Fact]
    public void Every_kind_of_write_reaches_the_target_in_order_and_nothing_opens_it_before()
    {
        var caught = new StringWriter();
        int asked = 0;
        var writer = new LateErrorWriter(() => { asked++; return caught; });
        Assert.Equal(0, asked);
        writer.Write('a');
        writer.Write("bc");
        // Starts at index 1 and takes two characters, so "x" must not arrive.
        writer.Write(new[] { 'x', 'd', 'e' }, 1, 2);
        writer.Write(7);
        writer.WriteLine(45);
        writer.WriteLine("f");
        writer.WriteLine();
        writer.Flush();
        var nl = Environment.NewLine;
        Assert.Equal($"abcde745{nl}f{nl}{nl}", caught.ToString());
    }
}
