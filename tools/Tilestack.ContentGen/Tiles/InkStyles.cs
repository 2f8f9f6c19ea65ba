namespace Tilestack.ContentGen.Tiles;

/// <summary>The dark theme: the traditional marks in neon on a night-blue plate.</summary>
public sealed class MidnightStyle() : ClassicStyle(TileInks.Midnight);

/// <summary>The traditional marks carved in gold and cinnabar into jade.</summary>
public sealed class JadeStyle() : ClassicStyle(TileInks.Jade);
