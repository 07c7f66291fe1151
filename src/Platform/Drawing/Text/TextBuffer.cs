namespace Driftholm.Platform.Drawing;

/// <summary>
/// The characters a text component shows: a string it was given, or characters copied into its own reused buffer, so
/// that a changing number is shown without a new string. A string is made from the buffer only when one is asked for.
/// <see cref="Version"/> changes whenever the characters do, for layouts kept until then.
/// </summary>
internal struct TextBuffer
{
    private string? _value;
    private char[]? _chars;
    private int _length;
    private bool _fromChars;

    public TextBuffer(string value)
    {
        _value = value;
    }

    public int Version { get; private set; }

    public ReadOnlySpan<char> Characters => _fromChars ? _chars.AsSpan(0, _length) : _value.AsSpan();

    public string Value => _fromChars ? _value ??= new string(_chars!, 0, _length) : _value!;

    public void Set(string value)
    {
        if (!_fromChars && ReferenceEquals(value, _value)) return;
        _value = value;
        _fromChars = false;
        Version++;
    }

    public void Set(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters)) return;
        if (_chars is null || _chars.Length < characters.Length) _chars = new char[Math.Max(characters.Length, Math.Max(16, (_chars?.Length ?? 0) * 2))];
        characters.CopyTo(_chars);
        _length = characters.Length;
        _fromChars = true;
        _value = null;
        Version++;
    }
}
