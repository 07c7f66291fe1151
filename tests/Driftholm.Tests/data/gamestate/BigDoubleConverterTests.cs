/*
 * Checks the JSON form of BigDouble values and the log lines that go with it. The constructor
 * joins a serializer, the converter and a capturing sink, so a test can run text through Write or
 * Read and then look at both the value and the messages. A value that cannot be parsed must become
 * zero with one warning, while the rest of the document is still read. LogTraceWriter is checked
 * against the same sink.
 */
using System.Diagnostics;
using Core.Managers.GameState;
using Core.Managers.GameState.JsonConverters;
using Core.Numbers;
using Newtonsoft.Json;
using Driftholm.Platform;

namespace Driftholm.Tests.Data.GameState;

public sealed class BigDoubleConverterTests
{
    private readonly CaptureLogSink _sink = new();
    private readonly JsonSerializer _serializer;

    public BigDoubleConverterTests()
    {
        var log = new Log(_sink);

        // Built without the global defaults, so these tests need not share the static collection.
        _serializer = JsonSerializer.Create(new JsonSerializerSettings { Converters = { new BigDoubleConverter(log) } });
    }

    private sealed class Amounts
    {
        /// <summary>
        /// A takes the value under test and B a plain number after it, which shows whether the
        /// converter left the reader at the right token.
        /// </summary>
        public BigDouble A { get; set; }

        public BigDouble B { get; set; }
    }

    private string Write(object value)
    {
        using var writer = new StringWriter();
        _serializer.Serialize(writer, value);
        return writer.ToString();
    }

    private T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return _serializer.Deserialize<T>(reader)!;
    }

    /// <summary>
    /// 123456 is written in plain digits and 1e21 with an exponent. 1.5E+400 lies beyond the range
    /// of double, which ends near 1.8E+308, so it would not survive a detour through that type.
    /// </summary>
    public static TheoryData<BigDouble, string> Written => new()
    {
        { 123456.0, "\"123456\"" },
        { 1e21, "\"1E+21\"" },
        { 2.5e-7, "\"2.5E-7\"" },
        { 1.5e25, "\"1.5E+25\"" },
        { new BigDouble(1.5, 400), "\"1.5E+400\"" },
        { BigDouble.Zero, "\"0\"" },
        { BigDouble.NaN, "\"NaN\"" },
        { BigDouble.PositiveInfinity, "\"Infinity\"" },
        { BigDouble.NegativeInfinity, "\"-Infinity\"" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Writes_the_text_form_as_a_json_string_and_reads_it_back(BigDouble value, string json)
    {
        Assert.Equal(json, Write(value));
        Assert.Equal(value, Read<BigDouble>(json));
    }

    /// <summary>
    /// A comma counts as the decimal separator, not as a thousands mark: "1,5" is 1.5 and "1,000"
    /// is 1. Empty text and null give zero silently, unlike the unparsable values further down.
    /// </summary>
    [Theory]
    [InlineData("\"1.5E+25\"", 1.5e25)]
    [InlineData("\"1.5e25\"", 1.5e25)]
    [InlineData("250", 250.0)]
    [InlineData("2.5", 2.5)]
    [InlineData("\"1,5\"", 1.5)]
    [InlineData("\"1,000\"", 1.0)]
    [InlineData("\"\"", 0.0)]
    [InlineData("null", 0.0)]
    [InlineData("123456789012345678901234567890", 1.2345678901234568e29)]
    public void Reads_numbers_and_texts_without_a_message(string json, double expected)
    {
        Assert.Equal(expected, Read<BigDouble>(json));
        Assert.Empty(_sink.Entries);
    }

    [Theory]
    [InlineData("\"lots\"", "Unable to parse json object lots as BigDouble")]
    [InlineData("true", "Unable to parse json object True as BigDouble")]
    [InlineData("{\"A\": {\"m\": 1}, \"B\": 7}", "Unable to parse json object at path A as BigDouble")]
    [InlineData("{\"A\": [1, 2], \"B\": 7}", "Unable to parse json object at path A as BigDouble")]
    public void Reads_what_it_cannot_parse_as_zero_with_a_warning_and_goes_on(string json, string warning)
    {
        // A bare value is wrapped as A with B = 7 behind it; cases that start with a brace are
        // already whole documents.
        var amounts = Read<Amounts>(json.StartsWith('{') ? json : "{\"A\": " + json + ", \"B\": 7}");

        Assert.Equal(BigDouble.Zero, amounts.A);
        // For an object or array the converter must skip to its end, or B would be lost.
        Assert.Equal(new BigDouble(7, 0), amounts.B);
        Assert.Equal(new LogEntry(LogLevel.Warning, warning, null), Assert.Single(_sink.Entries));
    }

    [Fact]
    public void Converts_exactly_big_numbers()
    {
        var converter = new BigDoubleConverter(new Log());

        Assert.True(converter.CanConvert(typeof(BigDouble)));
        Assert.False(converter.CanConvert(typeof(BigDouble?)));
        Assert.False(converter.CanConvert(typeof(double)));
    }

    [Theory]
    [InlineData(TraceLevel.Warning, LogLevel.Warning, "message")]
    [InlineData(TraceLevel.Error, LogLevel.Error, "message - System.InvalidOperationException: broken")]
    [InlineData(TraceLevel.Info, LogLevel.Information, "message")]
    public void The_trace_writer_logs_each_level_at_its_own(TraceLevel level, LogLevel logged, string text)
    {
        var writer = new LogTraceWriter(new Log(_sink));

        writer.Trace(level, "message", level == TraceLevel.Error ? new InvalidOperationException("broken") : null);

        // Trace logged the Info message although the filter says Warning: the writer does not
        // filter by itself, and Json.NET consults LevelFilter before calling it.
        Assert.Equal(TraceLevel.Warning, writer.LevelFilter);
        Assert.Equal(new LogEntry(logged, text, null), Assert.Single(_sink.Entries));
    }
}
