#!/usr/bin/env python3
# Renames fields to the house naming rules (IDE1006), which `dotnet format` reports but
# cannot fix across a solution. The compiler finds the uses: rename the declarations,
# build, and rename each use the build then reports as missing, until it builds. Only
# what the compiler points at is touched, so strings, locals and parameters that share
# a field's name stay as they are.
# Usage: tools/fix-names.py   (from the repository root, by tools/format.sh)
import re
import subprocess
import sys

SOLUTION = "Marrowind.sln"
DIAG = re.compile(r"^(?P<file>/[^(]+\.cs)\((?P<line>\d+),(?P<col>\d+)\): (?P<kind>warning|error) (?P<id>[A-Z]+\d+): (?P<msg>.*?) \[")
MISSING = re.compile(r"'([A-Za-z_][A-Za-z0-9_]*)'")
USE_ERRORS = {"CS0103", "CS1061", "CS0117", "CS0122"}


def build(*extra):
    cmd = ["dotnet", "build", SOLUTION, "-c", "Release", "-nologo", "-p:TreatWarningsAsErrors=false", *extra]
    out = subprocess.run(cmd, capture_output=True, text=True).stdout
    seen, diags = set(), []
    for line in out.splitlines():
        m = DIAG.match(line.strip())
        if m and (m["file"], m["line"], m["col"], m["id"]) not in seen:
            seen.add((m["file"], m["line"], m["col"], m["id"]))
            diags.append(m)
    return diags


def new_name(old, msg):
    if "Missing prefix: '_'" in msg:
        core = old.lstrip("_")
        return "_" + core[:1].lower() + core[1:]
    if "must begin with upper case" in msg or "Prefix '_' is not expected" in msg:
        core = old.lstrip("_")
        return core[:1].upper() + core[1:]
    if "must begin with lower case" in msg:
        core = old.lstrip("_")
        return "_" + core[:1].lower() + core[1:] if old.startswith("_") else core[:1].lower() + core[1:]
    return None


class Files:
    def __init__(self):
        self.text = {}

    def lines(self, path):
        if path not in self.text:
            with open(path, encoding="utf-8") as f:
                self.text[path] = f.read().split("\n")
        return self.text[path]

    def word_at(self, path, line, col):
        s = self.lines(path)[line - 1]
        m = re.match(r"@?[A-Za-z_][A-Za-z0-9_]*", s[col - 1:])
        return m.group(0) if m else None

    def replace(self, edits):
        # Right to left on each line, so earlier columns stay valid.
        for (path, line, col), (old, new) in sorted(edits.items(), key=lambda e: (e[0][0], e[0][1], -e[0][2])):
            rows = self.lines(path)
            s = rows[line - 1]
            if s[col - 1:col - 1 + len(old)] == old:
                rows[line - 1] = s[:col - 1] + new + s[col - 1 + len(old):]

    def save(self):
        for path, rows in self.text.items():
            with open(path, "w", encoding="utf-8") as f:
                f.write("\n".join(rows))
        self.text.clear()


def main():
    files = Files()
    renames = {}  # old name -> {file: new name}
    edits = {}
    for d in build("--no-incremental"):
        if d["id"] != "IDE1006":
            continue
        path, line, col = d["file"], int(d["line"]), int(d["col"])
        old = files.word_at(path, line, col)
        new = old and new_name(old, d["msg"])
        if not new or new == old:
            continue
        edits[(path, line, col)] = (old, new)
        renames.setdefault(old, {})[path] = new
    if not edits:
        print("fix-names: nothing to rename")
        return 0
    files.replace(edits)
    files.save()
    print(f"fix-names: {len(edits)} fields renamed; following their uses")
    for _ in range(8):
        errors = [d for d in build() if d["kind"] == "error"]
        if not errors:
            print("fix-names: builds")
            return 0
        edits = {}
        for d in errors:
            if d["id"] not in USE_ERRORS:
                continue
            m = MISSING.search(d["msg"])
            if d["id"] == "CS1061" or d["id"] == "CS0117" or d["id"] == "CS0122":
                names = MISSING.findall(d["msg"])
                old = names[1] if len(names) > 1 else None
            else:
                old = m.group(1) if m else None
            if old not in renames:
                continue
            path, line, col = d["file"], int(d["line"]), int(d["col"])
            if files.word_at(path, line, col) != old:
                continue
            choices = renames[old]
            edits[(path, line, col)] = (old, choices.get(path) or next(iter(choices.values())))
        if not edits:
            break
        files.replace(edits)
        files.save()
    for d in build():
        if d["kind"] == "error":
            print(f"{d['file']}({d['line']},{d['col']}): {d['id']}: {d['msg']}", file=sys.stderr)
    print("fix-names: the tree does not build after the renames", file=sys.stderr)
    return 1


if __name__ == "__main__":
    sys.exit(main())
