using Tavorine.Engine.Core;

namespace Tavorine.Engine.UI;

/// <summary>
/// Marks a panel that keeps the keyboard to itself while it shows, though it leaves the rest of the screen tappable
/// (a drop-down menu): Tab and the arrows go round its own controls only.
/// </summary>
public sealed class FocusScope : Component;
