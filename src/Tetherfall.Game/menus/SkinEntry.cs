namespace Tetherfall.Menus;

/// <summary>One skin on the skin page: its number, how it is had, its unlock rule or price, and its name in both languages.</summary>
public sealed record SkinEntry(int Skin, SkinOffer Offer, int Type, int Price, string English, string German);
