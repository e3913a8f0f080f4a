#!/usr/bin/env python3
"""Writes the first font of a TrueType collection (.ttc) as a standalone .ttf.

The window backend's font loader reads single fonts only, and the font we ship covers Latin, Chinese,
Japanese and Korean in one collection file. The tables are copied unchanged, so their checksums stay valid.
Usage: extract_first_font.py IN.ttc OUT.ttf
"""
import struct
import sys


def main(source: str, target: str) -> None:
    data = open(source, "rb").read()
    if data[:4] != b"ttcf":
        raise SystemExit(f"{source} is not a font collection")
    first = struct.unpack(">I", data[12:16])[0]
    sfnt_version, num_tables = struct.unpack(">IH", data[first:first + 6])
    search = struct.unpack(">HHH", data[first + 6:first + 12])
    records = []
    for i in range(num_tables):
        tag, checksum, offset, length = struct.unpack(">4sIII", data[first + 12 + 16 * i:first + 28 + 16 * i])
        records.append((tag, checksum, data[offset:offset + length]))

    out = bytearray(struct.pack(">IH", sfnt_version, num_tables) + struct.pack(">HHH", *search))
    offset = 12 + 16 * num_tables
    body = bytearray()
    for tag, checksum, table in records:
        out += struct.pack(">4sIII", tag, checksum, offset + len(body), len(table))
        body += table
        body += b"\0" * (-len(table) % 4)
    open(target, "wb").write(out + body)


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2])
