namespace Tilestack.Engine.Services;

/// <summary>The revenue of one ad impression as the attribution service takes it.</summary>
public sealed record AdRevenue(string MonetizationNetwork, MediationNetwork MediationNetwork, string CurrencyCode, double Revenue);
