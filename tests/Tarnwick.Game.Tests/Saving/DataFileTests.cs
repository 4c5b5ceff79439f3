/*
 * Pins down the text of a save's data file: the exact form each kind of value is written in, the
 * other layouts the reader accepts, and the input it refuses with a SaveFormatException. A
 * RecordQueue holds one object's values in order, a RecordTable holds the queues by object name,
 * and DataFile turns a table into bytes and back. The tests share one SaveTypes, which Types fills
 * once and which decides the game types that may appear in a file. Value and Single build the
 * small records the tests write.
 */
using System.Text;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class DataFileTests
{
    private static readonly SaveTypes s_Types = Types();

    [Theory]
    [InlineData("int", """{"$content":14,"$type":"System.Int32"}""")]
    [InlineData("long", """{"$content":-638000000000000000,"$type":"System.Int64"}""")]
    [InlineData("float whole", """{"$content":14.0,"$type":"System.Single"}""")]
    [InlineData("float tenth", """{"$content":0.1,"$type":"System.Single"}""")]
    [InlineData("float large", """{"$content":1.234568E+08,"$type":"System.Single"}""")]
    [InlineData("float small", """{"$content":-2.5E-07,"$type":"System.Single"}""")]
    [InlineData("bool", """{"$content":false,"$type":"System.Boolean"}""")]
    [InlineData("text", """{"$content":"caf\u00e9 \"Eel\" \\ \0\a\b\f\n\r\t\u0001~","$type":"System.String"}""")]
    [InlineData("null", "null")]
    [InlineData("enum", """{"$content":"Cross","$type":"Mood"}""")]
    [InlineData("nested enum", """{"$content":"Credit","$type":"Ledger+Column"}""")]
    [InlineData("vector2", """{"x":1.5,"y":-2.0,"$type":"System.Numerics.Vector2"}""")]
    [InlineData("vector3", """{"x":0.0,"y":3.0,"z":0.25,"$type":"System.Numerics.Vector3"}""")]
    [InlineData("strings", """{"$content":["flat-2",null],"$type":"System.String[]"}""")]
    [InlineData("list", """{"$content":["eels"],"$type":"System.Collections.Generic.List`1[[System.String]]"}""")]
    [InlineData("switches", """{"lamp":true,"radio":false,"$type":"System.Collections.Generic.Dictionary`2[[System.String],[System.Boolean]]"}""")]
    [InlineData("keys", """{"Left":"A","Zoom":"KeypadPlus","$type":"System.Collections.Generic.Dictionary`2[[CameraKey],[Key]]"}""")]
    [InlineData("record", """{"Amount":40,"Description":"$512","Remaining":3600.0,"Mood":"Weeping","Tags":["gas"],"Extra":{"$content":7,"$type":"System.Int32"},"Next":null,"$type":"Bill"}""")]
    public void Each_kind_of_value_is_written_in_its_one_form_and_read_back_as_it_was(string kind, string json)
    {
        var record = new RecordQueue();
        Value(kind)(record);
        var table = new RecordTable();
        table.Add("flat-2", record);

        var bytes = DataFile.Write(table, s_Types);
        // The whole file is compared, not just the value, so spacing, key order and number format
        // are all fixed. For "int" it is {"flat-2":[{"$content":14,"$type":"System.Int32"}]}.
        Assert.Equal("{\"flat-2\":[" + json + "]}", Encoding.UTF8.GetString(bytes));
        Assert.True(DataFile.Read(bytes, s_Types).TryGet("flat-2", out var read));
        // Writing the read record again and comparing bytes covers every kind without an equality
        // check for each. It compares what the file can express: 123456789f is written with seven
        // digits as 1.234568E+08, and the float read from that gives the same text.
        Assert.Equal(bytes, DataFile.Write(Single(read), s_Types));
    }

    [Fact]
    public void An_object_met_twice_is_written_once_and_read_back_as_one_object()
    {
        var bill = new Bill { Amount = 3 };
        // The bill refers to itself and is queued twice, so the writer meets it three times: once
        // it is written out with an "$id", twice as a "$ref". The "record" case above has no
        // "$id", since its bill is met only once.
        bill.Next = bill;
        var record = new RecordQueue();
        record.AddRecord(bill);
        record.AddRecord(bill);

        var bytes = DataFile.Write(Single(record), s_Types);
        Assert.Equal(
            """{"flat-2":[{"$id":"1","Amount":3,"Description":"","Remaining":0.0,"Mood":"Calm","Tags":null,"Extra":null,"Next":{"$ref":"1"},"$type":"Bill"},{"$ref":"1"}]}""",
            Encoding.UTF8.GetString(bytes));
        Assert.True(DataFile.Read(bytes, s_Types).TryGet("flat-2", out var read));
        var first = read.TakeRecord<Bill>()!;
        // Next points back to an object that is still being read, so the reader has to know the
        // object by its id before its fields are complete.
        Assert.Same(first, first.Next);
        Assert.Same(first, read.TakeRecord<Bill>());
    }

    [Fact]
    public void A_reader_takes_other_layouts_of_the_same_values()
    {
        var text = "{ \"flat-2\" : [ { \"$type\" : \"System.Single\", \"$content\" : 14 },\n {\"$type\":\"System.Int32\",\"$content\":3.0}, " +
            "{\"$content\":\"caf\\u00E9\\/\",\"$type\":\"System.String\"}, {\"$content\":NaN,\"$type\":\"System.Single\"} ] }";
        Assert.True(DataFile.Read(Encoding.UTF8.GetBytes(text), s_Types).TryGet("flat-2", out var read));
        // The tuple's parts are evaluated from left to right, so the values are taken in the order
        // the file holds them.
        Assert.Equal((14f, 3, "café/"), (read.TakeFloat(), read.TakeInt(), read.TakeString()));
        Assert.True(float.IsNaN(read.TakeFloat()));
    }

    [Theory]
    [InlineData("""{"flat-2":[{"$content":1,"$type":"System.IO.FileInfo, System.IO"}]}""", "not a kind of value")]
    [InlineData("""{"flat-2":[{"$content":"1","$type":"Mood"}]}""", "cannot be read as Mood")]
    [InlineData("""{"flat-2":[{"$content":"Calm, Cross","$type":"Mood"}]}""", "cannot be read as Mood")]
    [InlineData("""{"flat-2":[5]}""", "cannot be read as Object")]
    [InlineData("""{"flat-2":[{"$content":5}]}""", "does not say its \"$type\"")]
    [InlineData("""{"flat-2":[{"$ref":"7"}]}""", "names no object")]
    [InlineData("""{"flat-2":[{"$content":1,"$type":"System.Int32"},""", "ends where a value")]
    [InlineData("""{"flat-2":[],"flat-2":[]}""", "repeated")]
    [InlineData("""{"flat-2":[{"$content":3000000000,"$type":"System.Int32"}]}""", "not an integer")]
    [InlineData("""{"flat-2":[{"Amount":"lots","$type":"Bill"}]}""", "not an integer")]
    [InlineData("""{"flat-2":{"$content":1,"$type":"System.Int32"}}""", "not an array of values")]
    [InlineData("""[]""", "not an object of records")]
    public void A_data_file_with_anything_a_save_does_not_hold_is_refused(string text, string reason)
    {
        // Throws accepts this exact exception type only, so an error leaking from a parser or a
        // conversion fails the test. The "1" and "Calm, Cross" cases matter because Enum.Parse
        // would accept both forms, and 3000000000 is past int.MaxValue, 2147483647.
        var error = Assert.Throws<SaveFormatException>(() => DataFile.Read(Encoding.UTF8.GetBytes(text), s_Types));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Deep_nesting_huge_files_and_broken_text_are_refused_without_harm()
    {
        // The brackets are balanced, so depth is what there is to object to. A reader that
        // recursed without a limit could overflow the stack, which ends a .NET process and cannot
        // be caught.
        var deep = Encoding.UTF8.GetBytes("{\"flat-2\":" + new string('[', 200_000) + new string(']', 200_000) + "}");
        Assert.Contains("nested deeper", Assert.Throws<SaveFormatException>(() => DataFile.Read(deep, s_Types)).Message);

        // 16 << 20 is 16,777,216, so this is one byte over 16 MiB. The bytes are no JSON either,
        // so the expected message also shows that the size is checked before the content.
        var huge = new byte[(16 << 20) + 1];
        Assert.Contains("more than", Assert.Throws<SaveFormatException>(() => DataFile.Read(huge, s_Types)).Message);

        // 0x7b and 0x7d are the braces of an empty object, and 0xff and 0xfe never occur in UTF-8.
        Assert.Contains("UTF-8", Assert.Throws<SaveFormatException>(() => DataFile.Read([0x7b, 0xff, 0xfe, 0x7d], s_Types)).Message);
    }

    [Fact]
    public void A_value_a_save_cannot_hold_is_refused_when_written()
    {
        var record = new RecordQueue();
        // DayOfWeek is an enum that Types does not register. Queuing it is accepted; the refusal
        // comes from Write, which is when the types are consulted.
        record.AddEnum((DayOfWeek)3);
        Assert.Contains("mark it [SavedType]", Assert.Throws<SaveFormatException>(() => DataFile.Write(Single(record), s_Types)).Message);
    }

    /// <summary>
    /// Gives an action instead of a value because each kind goes through its own method or overload
    /// of the queue. The names must match the InlineData rows, and an unknown one throws. The
    /// "record" bill sets Unread, which the expected text leaves out, so that member is not
    /// written.
    /// </summary>
    private static Action<RecordQueue> Value(string kind) => kind switch
    {
        "int" => r => r.Add(14),
        "long" => r => r.Add(-638_000_000_000_000_000L),
        "float whole" => r => r.Add(14f),
        "float tenth" => r => r.Add(0.1f),
        "float large" => r => r.Add(123456789f),
        "float small" => r => r.Add(-2.5e-7f),
        "bool" => r => r.Add(false),
        "text" => r => r.Add("café \"Eel\" \\ \0\a\b\f\n\r\t\u0001~"),
        "null" => r => r.AddNull(),
        "enum" => r => r.AddEnum(Mood.Cross),
        "nested enum" => r => r.AddEnum(Ledger.Column.Credit),
        "vector2" => r => r.Add(new Vector2(1.5f, -2)),
        "vector3" => r => r.Add(new Vector3(0, 3, 0.25f)),
        "strings" => r => r.Add(new[] { "flat-2", null! }),
        "list" => r => r.Add(new List<string> { "eels" }),
        "switches" => r => r.Add(new Dictionary<string, bool> { ["lamp"] = true, ["radio"] = false }),
        "keys" => r => r.Add(new Dictionary<CameraKey, Key> { [CameraKey.Left] = Key.A, [CameraKey.Zoom] = Key.KeypadPlus }),
        "record" => r => r.AddRecord(new Bill { Amount = 40, Description = "$512", Remaining = 3600, Mood = Mood.Weeping, Tags = ["gas"], Extra = 7, Unread = true }),
        _ => throw new ArgumentException(kind),
    };

    private static RecordTable Single(RecordQueue record)
    {
        var table = new RecordTable();
        table.Add("flat-2", record);
        return table;
    }

    /// <summary>
    /// A new enum or record used in these tests has to be registered here, or writing it is
    /// refused.
    /// </summary>
    private static SaveTypes Types()
    {
        var types = new SaveTypes();
        types.Register(typeof(Mood));
        types.Register(typeof(CameraKey));
        types.Register(typeof(Ledger.Column));
        types.Register(typeof(Bill));
        return types;
    }
}
