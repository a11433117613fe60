#!/usr/bin/env python3
"""Reads the game's automation file (--automation FILE) for the window script.

  automation.py FILE at NAME      the middle of NAME in window pixels, "x y"; NAME is buy, a slot (chess0,
                                  building0), an offer (goblin, dragon), chest, or SCREEN/BUTTON (DebugUI/Begin)
  automation.py FILE is KEY VALUE succeeds when the top-level KEY reads VALUE (as JSON: true, 3, "Goblin", null)
  automation.py FILE level SLOT   the level of the piece on SLOT, 0 when empty
  automation.py FILE outline SLOT the outline a drag draws on SLOT, "x y w h MARK LIT" (MARK Open, Merge or Swap;
                                  LIT true or false); fails while SLOT shows none
  automation.py FILE frame        the frame the file was written at

Exits 1 when the file, the key or the element is missing, or the element cannot be clicked yet (disabled, or its
screen still sliding in), so that the script can poll it.
"""
import json
import sys


def load(path):
    try:
        with open(path, encoding="utf-8") as f:
            return json.load(f)
    except (OSError, ValueError):
        sys.exit(1)


def find(report, name):
    if "/" in name:
        screen_name, button_name = name.split("/", 1)
        for screen in report.get("screens", []):
            if screen["name"] == screen_name and not screen["opening"]:
                for button in screen["buttons"]:
                    if button["name"] == button_name:
                        return button
        return None
    if report.get("buy") and name == "buy":
        return report["buy"]
    for group in ("slots", "offers", "chests"):
        for element in report.get(group, []):
            if element["name"] == name:
                return element
    return None


def main():
    path, command, *rest = sys.argv[1:]
    report = load(path)
    if command == "frame":
        print(report["frame"])
    elif command == "is":
        key, value = rest
        if key not in report or report[key] != json.loads(value):
            sys.exit(1)
    elif command == "level":
        slot = find(report, rest[0])
        if slot is None:
            sys.exit(1)
        print(slot["level"])
    elif command == "outline":
        slot = find(report, rest[0])
        outline = slot.get("outline") if slot else None
        if outline is None:
            sys.exit(1)
        print(outline["x"], outline["y"], outline["w"], outline["h"], outline["name"], str(outline["lit"]).lower())
    elif command == "at":
        element = find(report, rest[0])
        if element is None or not element["enabled"]:
            sys.exit(1)
        print(element["x"] + element["w"] // 2, element["y"] + element["h"] // 2)
    else:
        sys.exit(f"unknown command {command}")


main()
