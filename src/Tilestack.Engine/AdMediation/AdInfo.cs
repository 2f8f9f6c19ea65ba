namespace Tilestack.Engine.AdMediation;

/// <summary>What the network tells about one ad.</summary>
/// <param name="Revenue">What the impression earned, or null when the network does not say.</param>
public sealed record AdInfo(string SegmentName, string AdNetwork, string AuctionId, string AdUnit, string Precision, double? Revenue);
