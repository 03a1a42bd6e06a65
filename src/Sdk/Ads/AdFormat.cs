/*
 * Separates the banner strip from the two full-screen card kinds.
 */
namespace Sdk.Ads;

public enum AdFormat { Banner, Interstitial, Rewarded }
