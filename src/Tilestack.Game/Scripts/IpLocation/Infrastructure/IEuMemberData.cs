namespace Location.Infrastructure;

/// <summary>Whether a country is a member of the European Union.</summary>
public interface IEuMemberData
{
    bool IsCountryEuMember { get; }
}
