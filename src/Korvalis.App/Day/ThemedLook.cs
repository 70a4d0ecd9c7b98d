using Korvalis.App.Appearance;
using Korvalis.Core.Appearance;

namespace Korvalis.App.Day;

/// <summary>The day screen's name for <see cref="PageLook"/>, the one look of every screen.</summary>
public sealed class ThemedLook(ThemePaint paint) : PageLook(paint);
