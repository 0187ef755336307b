using System.Numerics;

namespace Quorvane.IAPStore;

/// <summary>
/// How one kind of store offer is laid out: its card (<see cref="OfferLayout"/>), where its picture
/// and its ribbon sit, and, for the offer that leads the store, the card's warmer colour and rays
/// of light behind the picture.
/// </summary>
public sealed record StoreOfferLook(OfferLayout Layout, Vector2 PicturePosition, float PictureSize, Vector2 BadgePosition, Vector2 BadgeSize, bool Highlighted = false);
