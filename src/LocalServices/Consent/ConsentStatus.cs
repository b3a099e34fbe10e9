/*
 * Consent states and settings; ConsentStatus is stored by member name and parsed back.
 */
namespace Kerbside.LocalServices;

public enum ConsentStatus { Unknown, Required, NotRequired, Obtained }

public enum PrivacyOptionsRequirementStatus { Unknown, Required, NotRequired }

public enum DebugGeography { Disabled, EEA, NotEEA }
