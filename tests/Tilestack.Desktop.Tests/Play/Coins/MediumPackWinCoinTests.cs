/*
 * Runs the inherited win-and-bonus test on Medium level 0.
 */
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.Coins;

public sealed class MediumPackWinCoinTests(XvfbDisplay display) : PackWinCoinTests(display, LevelType.Medium);
