namespace Kerbside.LocalServices;

/// <summary>The answer of the dependency check that the analytics and configuration services need before use.</summary>
public enum DependencyStatus { Available, UnavailableMissing, UnavailableOther }
