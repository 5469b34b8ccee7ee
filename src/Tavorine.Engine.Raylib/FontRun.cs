using SkiaSharp;

namespace Tavorine.Engine.Raylib;

/// <summary>A stretch of text drawn with one font: <see cref="Length"/> UTF-16 units from <see cref="Start"/>.</summary>
internal readonly record struct FontRun(int Start, int Length, SKTypeface Typeface, bool Embolden);
