/*
 * Turns markup into shown characters and style runs in one left-to-right pass. Text without a '<'
 * becomes a single run at once; otherwise a State copies characters into a plain buffer and tries
 * to read a tag at each '<'. An accepted tag changes the size stack, the colour stack or the bold
 * depth. The pending run has to be closed before such a change, because CloseRun stamps the
 * characters gathered so far with the style in force when it is called.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// Reads <c>&lt;size=40&gt;</c>, <c>&lt;size=+10&gt;</c>, <c>&lt;size=80%&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c>
/// and <c>&lt;b&gt;</c> with their closing tags. Any other tag, or a known one with a value it cannot read, is shown
/// as written; a closing tag with nothing open is dropped.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Measured from '&lt;' to '&gt;', so the text between them may have at most 31 characters.
    /// </summary>
    private const int LongestTag = 32;

    public static RichText Parse(string markup)
    {
        if (markup.Length == 0)
            return RichText.Empty;
        if (!markup.Contains('<', StringComparison.Ordinal))
            return new RichText(markup, markup, [new StyleRun(0, markup.Length, SizeRule.Inherit, null, false)]);
        return new State(markup).Run();
    }

    private sealed class State(string markup)
    {
        private readonly StringBuilder _plain = new(markup.Length);
        private readonly List<StyleRun> _runs = [];
        private readonly Stack<SizeRule> _sizes = new();
        private readonly Stack<SKColor> _colors = new();
        /// <summary>
        /// A count, not a flag, so an inner closing tag leaves the text bold until the outer one
        /// closes too.
        /// </summary>
        private int _boldDepth;
        /// <summary>
        /// Index in the plain buffer of the first character not yet covered by a run.
        /// </summary>
        private int _runStart;

        private SizeRule Size => _sizes.Count > 0 ? _sizes.Peek() : SizeRule.Inherit;

        private SKColor? Color => _colors.Count > 0 ? _colors.Peek() : null;

        public RichText Run()
        {
            var i = 0;
            while (i < markup.Length)
            {
                if (markup[i] == '<' && TryTag(i, out var next))
                {
                    i = next;
                    continue;
                }
                _plain.Append(markup[i]);
                i++;
            }
            // The characters after the last tag have no later tag to close their run.
            CloseRun();
            return new RichText(markup, _plain.ToString(), [.. _runs]);
        }

        private bool TryTag(int open, out int next)
        {
            next = open;
            var close = markup.IndexOf('>', open + 1);
            if (close < 0 || close - open > LongestTag)
                return false;
            var body = markup.AsSpan(open + 1, close - open - 1);
            // Refusing here shows just this '<' and resumes at the next character, so a later tag
            // is still found: in "<x<b>" the "<x" is shown and "<b>" applies.
            if (body.Contains('<'))
                return false;
            var applied = body.Length > 0 && body[0] == '/' ? Close(body[1..]) : Open(body);
            if (applied)
                next = close + 1;
            return applied;
        }

        private bool Open(ReadOnlySpan<char> body)
        {
            if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                CloseRun();
                _boldDepth++;
                return true;
            }
            var equals = body.IndexOf('=');
            if (equals < 0)
                return false;
            var name = body[..equals];
            var value = body[(equals + 1)..];
            // Relative sizes build on the enclosing tag: 50% inside size=40 gives an offset of 20.
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase) && TryReadSize(value, Size, out var size))
            {
                CloseRun();
                _sizes.Push(size);
                return true;
            }
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryReadColor(value, out var color))
            {
                CloseRun();
                _colors.Push(color);
                return true;
            }
            return false;
        }

        private bool Close(ReadOnlySpan<char> name)
        {
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                CloseRun();
                // Without the floor, a stray closing tag would leave the depth at -1 and the next
                // opening tag would only bring it back to 0, not to bold.
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            }
            if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            {
                CloseRun();
                _sizes.TryPop(out _);
                return true;
            }
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                CloseRun();
                _colors.TryPop(out _);
                return true;
            }
            return false;
        }

        private void CloseRun()
        {
            // The length is taken before the start moves on, and the run's start is worked back
            // from it. Tags side by side leave a length of 0 and add no run.
            var length = _plain.Length - _runStart;
            _runStart = _plain.Length;
            if (length == 0)
                return;
            var run = new StyleRun(_runStart - length, length, Size, Color, _boldDepth > 0);
            // Tags that changed nothing leave no seam: "a<b></b>c" yields one run of length 2.
            if (_runs.Count > 0 && SameStyle(_runs[^1], run))
                _runs[^1] = _runs[^1] with { Length = _runs[^1].Length + length };
            else
                _runs.Add(run);
        }

        private static bool SameStyle(StyleRun a, StyleRun b) =>
            a.Size == b.Size && a.Color == b.Color && a.Bold == b.Bold;
    }

    /// <summary>
    /// "40" or "40px" replaces the current size, "+10" or "-10" shifts it and "80%" scales it. A
    /// false result leaves the size equal to the current one.
    /// </summary>
    internal static bool TryReadSize(ReadOnlySpan<char> value, SizeRule current, out SizeRule size)
    {
        size = current;
        value = value.Trim();
        if (value.IsEmpty)
            return false;
        if (value[^1] == '%')
        {
            if (!TryNumber(value[..^1], out var percent) || percent < 0)
                return false;
            size = current.Times(percent / 100f);
            return true;
        }
        if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            value = value[..^2];
        var relative = value[0] is '+' or '-';
        if (!TryNumber(value, out var number))
            return false;
        // A plain size must be above zero, while a signed one may be negative because
        // SizeRule.Resolve floors the result at 0.
        if (!relative && number <= 0)
            return false;
        size = relative ? current.Add(number) : current.Absolute(number);
        return true;
    }

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point on any machine, and the finite check
    /// turns away values such as "NaN" or an overflow to infinity.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(
            text,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture,
            out number
        ) && float.IsFinite(number);

    internal static bool TryReadColor(ReadOnlySpan<char> value, out SKColor color)
    {
        color = default;
        value = value.Trim();
        if (value.Length is not (7 or 9) || value[0] != '#')
            return false;
        if (!uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        // SKColor packs alpha in the top byte, but the markup writes it last: #80FF0040 becomes
        // 0x4080FF00. Six digits get full alpha.
        color = value.Length == 7 ? new SKColor(bits | 0xFF000000) : new SKColor((bits >> 8) | (bits << 24));
        return true;
    }
}
