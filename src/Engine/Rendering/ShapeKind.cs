namespace Engine;

public enum ShapeKind : byte { Rect, Ellipse, Polygon, Line }
